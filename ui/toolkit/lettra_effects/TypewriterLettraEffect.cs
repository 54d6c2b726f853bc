using System.Collections;
using System.Text;
using Engine;
using Engine.UI;

namespace DovraCommon.LettraEffects;

/// <summary>
/// Reveals its label's text letter by letter in scaled game time, with a longer pause after the end of a sentence
/// when asked. Rich-text tags are never typed out: a recognised tag appears whole between two letters. In invisible
/// mode the whole text is laid out from the start and letters turn visible in place, so line breaks and the label's
/// size stay put while typing.
/// </summary>
public class TypewriterLettraEffect : Behaviour
{
    /// <summary>Makes everything after it fully transparent.</summary>
    public const string ALPHA_ZERO_SPECIAL_WORD = "<alpha=#00>";

    public Text? textMesh;
    public bool typeOnStart;
    public float delayForStart;
    public float durationBetweenLetters = 0.4f;
    public bool shouldUseCustomDurationBetweenEndOfSentence;
    public float durationBetweenSentences = 0.4f;

    /// <summary>Names that make a bracketed run a tag; matched anywhere inside it, so "i" and "b" match most tags.</summary>
    public List<string> specialWorlds = new()
    {
        "align", "color", "alpha", "i", "cspace", "font", "indent", "line-height", "line-indent", "link", "lowercase",
        "uppercase", "smallcaps", "margin", "mark", "mspace", "noparse", "nobr", "pos", "size", "b",
    };

    public List<char> endSentenceSigns = new() { '.', '!', '?' };

    private readonly StringBuilder shown = new();
    private string typedText = "";
    private Action? endCallback;
    private bool isPaused;
    private Coroutine? revealRoutine;

    // Set while typing holds the label's automatic size fixed, so that whichever way the typing ends
    // (naturally, forced, or replaced by a new one) sizing comes back exactly once.
    private bool isAutoSizeFrozen;

    public Text? LettraUGUI => textMesh;

    public float DurationBetweenLetters { get; private set; }

    public float DurationBetweenSentences { get; private set; }

    public bool IsPaused => isPaused;

    public bool IsTyping => revealRoutine is { IsDone: false };

    protected override void Awake() => SetDefaultTypingDelays();

    protected override void Start()
    {
        if (typeOnStart)
        {
            StartTyping(null, 0, 0, false);
        }
    }

    /// <summary>Types the label's current text.</summary>
    public void StartTyping(Action? callback = null, int startIndex = 0, int lettersCount = 0, bool shouldUseInvisibleText = false)
    {
        StartTyping(textMesh?.Content ?? "", callback, startIndex, lettersCount, shouldUseInvisibleText);
    }

    /// <summary>
    /// Types <paramref name="text"/>, the first <paramref name="lettersCount"/> letters from <paramref name="startIndex"/>
    /// shown at once. A typing still under way is replaced: its routine stops and its callback is dropped.
    /// </summary>
    public void StartTyping(string text, Action? callback = null, int startIndex = 0, int lettersCount = 0, bool shouldUseInvisibleText = false)
    {
        if (textMesh is null)
        {
            Log.Warning("TypewriterLettraEffect " + Name + " has no label to type into.", this);
            callback?.Invoke();
            return;
        }

        text ??= "";
        StopReveal();
        RestoreAutoSizing();

        typedText = text;
        textMesh.Content = text;
        textMesh.ForceMeshUpdate();
        if (textMesh.EnableAutoSizing)
        {
            var size = textMesh.FontSize;
            textMesh.EnableAutoSizing = false;
            textMesh.FontSize = size;
            isAutoSizeFrozen = true;
            callback += RestoreAutoSizing;
        }

        endCallback = callback;
        startIndex = Math.Clamp(startIndex, 0, text.Length);
        lettersCount = Math.Clamp(lettersCount, 0, text.Length - startIndex);
        revealRoutine = StartCoroutine(Reveal(text, startIndex, lettersCount, shouldUseInvisibleText));
    }

    /// <summary>The designer's reset: takes the label from this object.</summary>
    public void FillDesignDefaults() => textMesh = GameObject.GetComponent<Text>();

    public void PauseTyping() => isPaused = true;

    public void ContinueTyping() => isPaused = false;

    public void ForceEndTyping()
    {
        StopReveal();
        TextTyped();
    }

    /// <summary>Shows the whole text and runs the end callback, once per typing.</summary>
    public void TextTyped()
    {
        if (textMesh is not null)
        {
            textMesh.Content = typedText;
        }

        var callback = endCallback;
        endCallback = null;
        callback?.Invoke();
    }

    /// <summary>Divides both delays in force by the multiplier until the next reset.</summary>
    public void MultiplyTypingSpeed(float multiplier)
    {
        DurationBetweenLetters /= multiplier;
        DurationBetweenSentences /= multiplier;
    }

    public void ResetTypingSpeed() => SetDefaultTypingDelays();

    public void Initialize() => SetDefaultTypingDelays();

    public void SetDefaultTypingDelays()
    {
        DurationBetweenLetters = durationBetweenLetters;
        DurationBetweenSentences = durationBetweenSentences;
    }

    /// <summary>The text with <see cref="ALPHA_ZERO_SPECIAL_WORD"/> after every recognised tag, so that no tag (a colour, say) makes the rest visible again.</summary>
    public string AddAlphaToSpecialWords(string text)
    {
        var result = new StringBuilder(text.Length + ALPHA_ZERO_SPECIAL_WORD.Length * 2);
        var i = 0;
        while (i < text.Length)
        {
            if (IsPartOfSpecialWord(text, i, out var end, out var word))
            {
                result.Append(word).Append(ALPHA_ZERO_SPECIAL_WORD);
                i = end + 1;
                continue;
            }

            result.Append(text[i]);
            i++;
        }

        return result.ToString();
    }

    /// <summary>
    /// Whether a tag starts at <paramref name="index"/>: a '&lt;', a closing '&gt;' after it, and one of
    /// <see cref="specialWorlds"/> somewhere in between. Anything else (a stray '&lt;' included) is a letter.
    /// </summary>
    public bool IsPartOfSpecialWord(string text, int index, out int endSpecialWordIndex, out string? specialWord)
    {
        endSpecialWordIndex = -1;
        specialWord = null;
        if ((uint)index >= (uint)text.Length || text[index] != '<')
        {
            return false;
        }

        var close = text.IndexOf('>', index);
        if (close < 0)
        {
            return false;
        }

        var candidate = text.AsSpan(index, close - index + 1);
        foreach (var name in specialWorlds)
        {
            if (!string.IsNullOrEmpty(name) && candidate.Contains(name.AsSpan(), StringComparison.Ordinal))
            {
                endSpecialWordIndex = close;
                specialWord = candidate.ToString();
                return true;
            }
        }

        return false;
    }

    private IEnumerator Reveal(string text, int startIndex, int lettersCount, bool isInvisible)
    {
        shown.Clear().Append(text, startIndex, lettersCount);
        textMesh!.Content = isInvisible ? ALPHA_ZERO_SPECIAL_WORD + AddAlphaToSpecialWords(text) : shown.ToString();
        if (delayForStart > 0f)
        {
            yield return new WaitForSeconds(delayForStart);
        }

        var i = startIndex + lettersCount;
        var carriedTime = 0f;
        while (i < text.Length)
        {
            while (IsPartOfSpecialWord(text, i, out var end, out var word))
            {
                shown.Append(word);
                i = end + 1;
            }

            if (i >= text.Length)
            {
                break;
            }

            textMesh.Content = isInvisible
                ? string.Concat(text.AsSpan(0, i), ALPHA_ZERO_SPECIAL_WORD, AddAlphaToSpecialWords(text.Substring(i)))
                : shown.Append(text[i]).ToString();

            var delay = IsSentenceEnd(text, i) ? DurationBetweenSentences : DurationBetweenLetters;
            while (isPaused)
            {
                yield return null;
            }

            // Time left over from a short delay goes to the next letter, so several letters can appear in one frame.
            if (carriedTime >= delay)
            {
                carriedTime -= delay;
            }
            else
            {
                carriedTime = 0f;
                while (carriedTime < delay)
                {
                    yield return null;
                    carriedTime += Time.DeltaTime;
                }

                carriedTime -= delay;
            }

            i++;
        }

        revealRoutine = null;
        TextTyped();
    }

    // Only the last sign of a run pauses, and never the text's last character.
    private bool IsSentenceEnd(string text, int index) =>
        shouldUseCustomDurationBetweenEndOfSentence
        && endSentenceSigns.Contains(text[index])
        && index + 1 < text.Length
        && !endSentenceSigns.Contains(text[index + 1]);

    private void StopReveal()
    {
        if (revealRoutine is not null)
        {
            StopCoroutine(revealRoutine);
            revealRoutine = null;
        }
    }

    private void RestoreAutoSizing()
    {
        if (!isAutoSizeFrozen)
        {
            return;
        }

        isAutoSizeFrozen = false;
        if (textMesh is not null)
        {
            textMesh.EnableAutoSizing = true;
        }
    }
}
