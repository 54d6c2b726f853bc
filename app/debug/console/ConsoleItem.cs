/*
 * Shows one stored log record as a row of the console's list and reports presses on it.
 * ConsoleScreen clones the row from a template, calls SetUp with a Log, then listens to OnChoose,
 * which hands over the texts for the details area. The row keeps a reference to the store's own
 * Log object, while its widgets show the values read during SetUp.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace DovraCommon.DebugConsole;

/// <summary>One line of the console: a marker coloured by the message's type, the message, its stack trace and its count.</summary>
public class ConsoleItem : Behaviour, IPointerDownHandler
{
    public static readonly Color WarningColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    public static readonly Color LogColor = new(0f, 0f, 1f, 1f);
    public static readonly Color ExceptionColor = new(1f, 0f, 0f, 1f);
    public static readonly Color ErrorColor = new(1f, 1f, 1f, 1f);

    /// <summary>Raised on a press with the full stack trace and the shown message.</summary>
    public event Action<string, string>? OnChoose;

    public RectTransform? rectTransform;
    public Image? roundImage;
    public Text? messageText;
    public Text? stacktraceText;
    public Text? countText;

    [NonSerialized] public Log? currentLog;

    /// <summary>
    /// Error and any other type not listed fall to ErrorColor.
    /// </summary>
    public static Color GetTypeColor(LogType type) => type switch
    {
        LogType.Warning => WarningColor,
        LogType.Log => LogColor,
        LogType.Exception => ExceptionColor,
        _ => ErrorColor,
    };

    public void SetUp(Log log)
    {
        currentLog = log;
        if (roundImage.IsAlive())
        {
            roundImage!.Color = GetTypeColor(log.type);
        }

        if (messageText.IsAlive())
        {
            messageText!.Content = log.GetTruncatedMessage();
        }

        if (stacktraceText.IsAlive())
        {
            stacktraceText!.Content = log.GetTruncatedStackTrace();
        }

        if (countText.IsAlive())
        {
            // A count of 1 shows nothing; a message logged three times in a row shows 3.
            countText!.Content = log.duplicateCount > 1 ? log.duplicateCount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // A press before SetUp raises nothing, since there is no record yet.
        if (currentLog is { } log)
        {
            OnChoose?.Invoke(log.stackTrace, log.GetTruncatedMessage());
        }
    }
}
