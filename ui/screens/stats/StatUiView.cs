/*
 * Fills one stat row from a stat view and fits the row's height to the description. Awake records
 * the designed height, SetupName writes the name, and UpdateIconWithDescription replaces the icon
 * and text and then resizes. Each update starts again from the recorded height, so growth does not
 * add up between calls.
 */
using Core.Name;
using Core.Upgrades;
using Engine;
using Engine.UI;

namespace View.UpgradedStats;

/// <summary>
/// One stat's row: its name, its icon and its description. A description taller than the designed space
/// grows the row by the difference, so long texts never spill over the next row.
/// </summary>
public class StatUiView : Behaviour
{
    public Text? statName;
    public CaseType nameCaseType = CaseType.Upper;
    public Text? description;
    public bool shouldAutoSizeHeightByDescription = true;
    public float maxDescriptionHeight = 80f;
    public RectTransform? autoSizeRectTransform;
    public RectTransform? iconParent;

    private float autoSizeHeight;
    private StatIcon? currentStatIcon;

    public float AutoSizeHeight => autoSizeHeight;

    public StatIcon? CurrentStatIcon => currentStatIcon;

    protected override void Awake()
    {
        if (autoSizeRectTransform.IsAlive()) autoSizeHeight = autoSizeRectTransform.Size.Y;
    }

    public void UpdateIconWithDescription(IUpgradedStatView view, IReadOnlyUpgradesManger upgradesManager)
    {
        ArgumentNullException.ThrowIfNull(view);
        // The old icon is destroyed first, so repeated updates do not stack icons in the row.
        if (currentStatIcon.IsAlive()) EngineObject.Destroy(currentStatIcon.GameObject);
        currentStatIcon = null;

        // Without an icon parent the icon goes under the row itself and keeps its own size.
        var parent = iconParent.IsAlive() ? iconParent : (Transform)Transform;
        currentStatIcon = view.CreateStatIcon(parent, upgradesManager);
        if (currentStatIcon is not null && iconParent.IsAlive()) currentStatIcon.SetSize(iconParent.Size);

        if (description.IsAlive()) description.Content = view.GetDescription(upgradesManager);
        if (!autoSizeRectTransform.IsAlive()) return;
        // Back to the designed height first, so a short text after a long one shrinks the row
        // again.
        autoSizeRectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, autoSizeHeight);
        if (!shouldAutoSizeHeightByDescription || !description.IsAlive()) return;

        // Read only after the new text is set. With a designed height of 200, a limit of 80 and a
        // preferred height of 130, the row becomes 200 + (130 - 80) = 250.
        float height = description.PreferredHeight;
        if (height > maxDescriptionHeight)
        {
            autoSizeRectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, autoSizeHeight + (height - maxDescriptionHeight));
        }

        description.RectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, height);
    }

    public void SetupName(IUpgradedStatView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (statName.IsAlive()) statName.Content = view.Name.GetName(nameCaseType);
    }
}
