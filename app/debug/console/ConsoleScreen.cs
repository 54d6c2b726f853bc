/*
 * Lists the console store's records and shows the texts of the pressed one. Awake takes a copy of
 * DovraConsole.Logs, clones one ConsoleItem per record and subscribes to its OnChoose, whose
 * handler fills the two detail texts. Clear empties both this list and the store, while Close
 * destroys the screen's object, and OnDestroy then detaches the button listeners.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Debug;

namespace DovraCommon.DebugConsole;

/// <summary>
/// The console screen: a scrolling list of the store's lines as they were when the screen was made, the chosen
/// line's message and stack trace, a close and a clear button.
/// </summary>
public class ConsoleScreen : Behaviour
{

    public ConsoleItem? consoleItemPrefab;
    public RectTransform? content;
    public Text? stacktraceText;
    public Text? messageText;
    public Button? closeButton;
    public Button? clearButton;

    [NonSerialized] public List<ConsoleItem> consoleItems = new();

    protected override void Awake()
    {
        FillScrollView();
        closeButton?.OnClick.AddListener(CloseButton_OnClick);
        clearButton?.OnClick.AddListener(ClearButton_OnClick);

        DebugScreenScaler.Apply(GameObject);
    }

    protected override void OnDestroy()
    {
        closeButton?.OnClick.RemoveListener(CloseButton_OnClick);
        clearButton?.OnClick.RemoveListener(ClearButton_OnClick);
    }

    public void FillScrollView()
    {
        // Without a live template or content the list stays empty, but Awake still wires the
        // buttons.
        if (!consoleItemPrefab.IsAlive() || !content.IsAlive())
        {
            return;
        }

        var logs = DovraConsole.Logs;
        float height = ((RectTransform)consoleItemPrefab!.Transform).SizeDelta.Y;
        for (int i = 0; i < logs.Count; i++)
        {
            var item = Instantiate(consoleItemPrefab, content!, false);
            var rect = (RectTransform)item.Transform;
            rect.AnchoredPosition = new Vector2(0f, -height * i);
            item.SetUp(logs[i]);
            item.OnChoose += NewItem_OnChoose;
            consoleItems.Add(item);
        }

        // The list grows downwards from the top of the scroll view.
        content!.SizeDelta = new Vector2(content.SizeDelta.X, height * logs.Count);
    }

    public void NewItem_OnChoose(string stackTrace, string body)
    {
        if (stacktraceText.IsAlive())
        {
            stacktraceText!.Content = stackTrace;
        }

        if (messageText.IsAlive())
        {
            messageText!.Content = body;
        }
    }

    private void CloseButton_OnClick() => Destroy(GameObject);

    private void ClearButton_OnClick()
    {
        foreach (var item in consoleItems)
        {
            if (item.IsAlive())
            {
                Destroy(item.GameObject);
            }
        }

        consoleItems = new List<ConsoleItem>();
        // This empties the uncollapsed list too, so a log file shared afterwards starts from here.
        DovraConsole.ClearLogs();
    }
}
