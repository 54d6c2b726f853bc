using Engine;

namespace View.LevelSetting.Lines;

/// <summary>Marks a line object as an authoring preview: hidden from the author's list and never saved with the template.</summary>
public class EditModePreview : Component
{
}
