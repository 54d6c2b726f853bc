namespace Engine.UI;

/// <summary>What a layout group asks of a child: the size it would like.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
