using Engine.Rendering;

namespace Engine.UI;

/// <summary>One choice of a dropdown: its text and optional picture.</summary>
[Serializable]
public sealed class DropdownOption
{
    public DropdownOption() : this("") { }

    public DropdownOption(string text = "", Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    [field: SerializeField] public string Text { get; set; }
    [field: SerializeField] public Sprite? Image { get; set; }
}
