using DovraCommon.UI.Buttons;
using DovraCommon.UI.Windows;
using Engine;

namespace Game.Debug;

/// <summary>
/// A window of tabs: one header per tab template, and the content of the selected tab, made afresh from its
/// template each time it is selected. Any tab may ask for the window to close.
/// </summary>
public abstract class TabsDebugWindow : BaseWindow
{
    public List<DebugTab> tabs = new();
    public CustomButton? closeButton;
    public Transform? tabContentParent;
    public DebugTabUiView? uiDebugTabPrefab;
    public Transform? uiTabParent;

    [NonSerialized] public List<DebugTabUiView> uiTabs = new();
    [NonSerialized] public DebugTabUiView? selectedDebugTab;
    [NonSerialized] public DebugTab? createdSelectedTab;

    protected override void Awake()
    {
        base.Awake();
        closeButton?.Button?.OnClick.AddListener(HideByCloseButton);

        if (uiDebugTabPrefab.IsAlive())
        {
            foreach (var tab in tabs)
            {
                var header = Instantiate(uiDebugTabPrefab!, uiTabParent, false);
                header.Initialize(tab);
                header.OnTabSelected += UiTab_OnTabSelected;
                uiTabs.Add(header);
            }
        }

        foreach (var header in uiTabs)
        {
            header.Deselect();
        }

        if (uiTabs.Count > 0)
        {
            TrySelectTab(uiTabs[0]);
        }
    }

    public void TrySelectTab(DebugTabUiView newTab)
    {
        if (selectedDebugTab.IsAlive() && selectedDebugTab!.TabName == newTab.TabName)
        {
            return;
        }

        if (selectedDebugTab.IsAlive())
        {
            if (createdSelectedTab.IsAlive())
            {
                Destroy(createdSelectedTab!.GameObject);
            }

            selectedDebugTab!.Deselect();
        }

        selectedDebugTab = newTab;
        newTab.Select();
        createdSelectedTab = CreateDebugTab(newTab.TabName);
    }

    /// <summary>A live copy of the first tab template with that name, set up under the content parent.</summary>
    public DebugTab? CreateDebugTab(string tabName)
    {
        foreach (var template in tabs)
        {
            if (!template.IsAlive() || template.TabName != tabName)
            {
                continue;
            }

            var tab = Instantiate(template, tabContentParent, false);
            tab.Initialize();
            tab.OnShouldHideDebugWindow += HideByCloseButton;
            return tab;
        }

        return null;
    }

    public void UiTab_OnTabSelected(DebugTabUiView header) => TrySelectTab(header);

    private void HideByCloseButton() => Hide(null, CLOSE_BUTTON_REASON, false);
}
