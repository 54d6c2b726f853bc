/*
 * Shows one tab's header and reports clicks on it, without deciding which tab is selected. The
 * window calls Initialize with a tab template, listens to OnTabSelected, and answers by calling
 * Select or Deselect, which both go through Show.
 */
using DovraCommon.UI.Buttons;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>The header of one tab: its name, a selected and an unselected look, and a button that selects it.</summary>
public class DebugTabUiView : Behaviour
{
    public event Action<DebugTabUiView>? OnTabSelected;

    public Text? tabName;
    public Color notSelectedColor = Color.White;
    public Color selectedTabColor = Color.White;
    public CustomButton? tabButton;
    public List<GameObject> selectedTabObjects = new();
    public List<GameObject> notSelectedTabObjects = new();
    /// <summary>
    /// The template passed to Initialize, not the live copy the window makes from it. Its TabName
    /// is the key by which the window finds the template to copy.
    /// </summary>
    public DebugTab? connectedTab;

    public string TabName => connectedTab.IsAlive() ? connectedTab!.TabName : string.Empty;

    public void Initialize(DebugTab tab)
    {
        connectedTab = tab;
        if (tabName.IsAlive())
        {
            tabName!.Content = tab.TabName;
        }

        tabButton?.Button?.OnClick.AddListener(TabButton_OnClick);
    }

    public void Select() => Show(true);

    public void Deselect() => Show(false);

    protected override void OnDestroy()
    {
        tabButton?.Button?.OnClick.RemoveListener(TabButton_OnClick);
    }

    /// <summary>
    /// Only raises the event; the look changes when the window calls Select.
    /// </summary>
    private void TabButton_OnClick() => OnTabSelected?.Invoke(this);

    private void Show(bool isSelected)
    {
        if (tabName.IsAlive())
        {
            tabName!.Color = isSelected ? selectedTabColor : notSelectedColor;
        }

        foreach (var go in selectedTabObjects)
        {
            if (go.IsAlive())
            {
                go.SetActive(isSelected);
            }
        }

        // The opposite of the list above, so exactly one of the two sets is active after each
        // call.
        foreach (var go in notSelectedTabObjects)
        {
            if (go.IsAlive())
            {
                go.SetActive(!isSelected);
            }
        }
    }
}
