/*
 * Checks TypewriterLettraEffect, which reveals a label's text letter by letter, frame by frame:
 * its delays, its handling of rich text tags, invisible mode, font sizing, pausing and restarting.
 * The constructor builds one label with the effect on a headless host, and the tests start typing
 * and step the host by Frame. The helper Type records how long each text stayed on the label, so
 * that delays can be compared as whole frame counts. Tests that change the letter duration call
 * ResetTypingSpeed before they start typing.
 */
using System.Numerics;
using DovraCommon.LettraEffects;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Ui.Tests.Toolkit.LettraEffects;

public sealed class TypewriterLettraEffectTests : IDisposable
{
    // A binary-exact frame time, so that sums of frames meet the delays exactly.
    private const float Frame = 0.125f;

    /// <summary>
    /// Created by a field initializer, which runs before the constructor body, so the host exists
    /// before the label's objects are made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Text label;
    private readonly TypewriterLettraEffect effect;

    public TypewriterLettraEffectTests()
    {
        var go = new GameObject("Label", typeof(RectTransform), typeof(Text));
        ((RectTransform)go.Transform).SizeDelta = new Vector2(400f, 200f);
        label = go.GetComponent<Text>()!;
        go.SetActive(false);
        effect = go.AddComponent<TypewriterLettraEffect>();
        effect.textMesh = label;
        // Two frames of 0.125 s for a letter and, with the 1 s below, eight for the end of a
        // sentence.
        effect.durationBetweenLetters = 0.25f;
        effect.durationBetweenSentences = 1f;
        effect.shouldUseCustomDurationBetweenEndOfSentence = true;
        go.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Each text the label showed, in order, with the number of frames it stayed, until the end callback ran.</summary>
    private List<(string Text, int Frames)> Type(string text, bool invisible = false, int maxFrames = 200)
    {
        var ended = 0;
        // The first letter is on the label as soon as this returns, so the timeline can begin with
        // the current content.
        effect.StartTyping(text, () => ended++, 0, 0, invisible);
        var timeline = new List<(string, int)> { (label.Content, 0) };
        for (var frame = 0; frame < maxFrames && ended == 0; frame++)
        {
            // The frame is charged to the text that was showing before the step. A new text is
            // added only while typing goes on, so the last entry also counts the frame that runs
            // the end callback.
            var (last, frames) = timeline[^1];
            timeline[^1] = (last, frames + 1);
            host.Step(1, Frame);
            if (label.Content != last && ended == 0) timeline.Add((label.Content, 0));
        }

        // Fails too when maxFrames runs out first, since ended is then still 0.
        Assert.Equal(1, ended);
        return timeline;
    }

    [Theory]
    [InlineData("Hi. Go", new[] { 2, 2, 8, 2, 2, 2 })]
    [InlineData("Wait...", new[] { 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData("Wait!? Go", new[] { 2, 2, 2, 2, 2, 8, 2, 2, 2 })]
    public void Only_the_last_sign_of_a_sentence_end_followed_by_more_text_takes_the_sentence_delay(string text, int[] frames)
    {
        var timeline = Type(text);

        // In "Hi. Go" the full stop holds for 8 frames and the other letters for 2. In "Wait!? Go"
        // only the question mark holds for 8. The dots of "Wait..." get 2 each, because no text
        // follows them.
        Assert.Equal(frames, timeline.Select(step => step.Frames));
        Assert.Equal(text, label.Content);
    }

    [Fact]
    public void Without_sentence_delays_every_letter_takes_the_letter_delay()
    {
        effect.shouldUseCustomDurationBetweenEndOfSentence = false;

        Assert.All(Type("Hi. Go"), step => Assert.Equal(2, step.Frames));
    }

    [Theory]
    [InlineData("<color=#FF0000>Re</color> ok", new[] { "<color=#FF0000>R", "<color=#FF0000>Re", "<color=#FF0000>Re</color> ", "<color=#FF0000>Re</color> o", "<color=#FF0000>Re</color> ok" })]
    [InlineData("a < b", new[] { "a", "a ", "a <", "a < ", "a < b" })]
    [InlineData("1<2>3", new[] { "1", "1<", "1<2", "1<2>", "1<2>3" })]
    public void Tags_appear_whole_at_no_cost_and_a_stray_bracket_is_a_letter(string text, string[] shown)
    {
        var timeline = Type(text);

        // A closing tag comes out together with the next letter: "</color>" appears with the
        // space, not with the "e". In "a < b" and "1<2>3" the brackets enclose no known word, so
        // they are typed as letters.
        Assert.Equal(shown, timeline.Select(step => step.Text));
        Assert.All(timeline, step => Assert.Equal(2, step.Frames));
    }

    [Fact]
    public void Time_left_over_from_short_delays_carries_to_the_next_letter()
    {
        effect.durationBetweenLetters = 0.05f;
        // Brings the changed field into the speed that typing uses; that speed is held apart from
        // the field so that it can be multiplied.
        effect.ResetTypingSpeed();
        var ended = false;
        effect.StartTyping("abcdefg", () => ended = true);
        var shown = new List<string> { label.Content };
        for (var i = 0; i < 3; i++)
        {
            host.Step(1, Frame);
            shown.Add(label.Content);
        }

        // 0.125 s pays for two letters with 0.025 s left, which is too little for a third and is dropped.
        Assert.Equal(new[] { "a", "abc", "abcde", "abcdefg" }, shown);
        // The whole text is out after three frames, but the last letter's own delay still has to
        // pass before the callback.
        Assert.False(ended);
        host.Step(1, Frame);
        Assert.True(ended);
    }

    [Fact]
    public void Invisible_mode_lays_out_the_whole_text_from_the_start()
    {
        ((RectTransform)label.Transform).SizeDelta = new Vector2(160f, 400f);
        // Long enough that no further letter can fall due in the frames stepped below.
        effect.durationBetweenLetters = 10f;
        effect.ResetTypingSpeed();
        effect.delayForStart = 1f;
        const string text = "one two <color=#00FF00>three</color> four";
        label.Content = text;
        // Counted on the complete text before typing starts; the label was narrowed to 160 so that
        // it wraps. Typing must keep this count, or words would jump between lines as they appear.
        var lines = label.Layout.Lines.Count;
        Assert.True(lines > 1);

        effect.StartTyping(text, null, 0, 3, true);

        // During the start delay even the three letters asked for are hidden. The alpha tag is
        // written again after the opening and the closing colour tag.
        Assert.Equal("<alpha=#00>one two <color=#00FF00><alpha=#00>three</color><alpha=#00> four", label.Content);
        Assert.Equal(lines, label.Layout.Lines.Count);
        // 8 * 0.125 s is exactly the start delay of 1 s, after which the first three letters lose
        // their hiding tag.
        host.Step(8, Frame);
        // The first letter after the shown ones becomes visible one step later.
        Assert.Equal("one<alpha=#00> two <color=#00FF00><alpha=#00>three</color><alpha=#00> four", label.Content);
        Assert.Equal(lines, label.Layout.Lines.Count);
    }

    [Fact]
    public void Auto_sizing_is_held_at_the_whole_text_size_while_typing_and_comes_back_after()
    {
        label.EnableAutoSizing = true;
        label.FontSizeMin = 10f;
        label.FontSizeMax = 120f;
        var ended = 0;
        effect.StartTyping("A long enough sentence to shrink the font.", () => ended++);
        // Only the first letter is showing, yet the size already fits the whole sentence, which is
        // why it comes out below the maximum of 120.
        var held = label.FontSize;

        Assert.False(label.EnableAutoSizing);
        Assert.True(held < 120f);
        host.Step(4, Frame);
        Assert.Equal(held, label.FontSize);

        effect.ForceEndTyping();
        Assert.Equal(1, ended);
        Assert.True(label.EnableAutoSizing);
        // Typing has already ended, so a second call must not run the callback again.
        effect.ForceEndTyping();
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_second_start_mid_way_types_only_the_new_text_and_still_restores_auto_sizing()
    {
        label.EnableAutoSizing = true;
        label.FontSizeMin = 10f;
        label.FontSizeMax = 120f;
        int first = 0, second = 0;
        effect.StartTyping("A long enough sentence to shrink the font.", () => first++);
        host.Step(6, Frame);

        effect.StartTyping("Short", () => second++);
        // Auto sizing is turned on just long enough for the mesh update to work out a size. It has
        // to go off again, or the check at the end could not tell that the effect restored it.
        label.EnableAutoSizing = true;
        label.ForceMeshUpdate();
        var shortSize = label.FontSize;
        label.EnableAutoSizing = false;
        Assert.Equal("S", label.Content);

        Assert.True(host.RunUntil(() => second > 0, 200));
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal("Short", label.Content);
        Assert.True(label.EnableAutoSizing);
        Assert.Equal(shortSize, label.FontSize);
        // Frames enough for many more letters: the abandoned first text must not write to the
        // label again.
        host.Step(40, Frame);
        Assert.Equal("Short", label.Content);
    }

    [Fact]
    public void Pausing_holds_the_letters_and_a_faster_speed_lasts_until_reset()
    {
        effect.shouldUseCustomDurationBetweenEndOfSentence = false;
        effect.StartTyping("abcd");
        host.Step(2, Frame);
        Assert.Equal("ab", label.Content);

        // The flag is looked at once a letter is out: the letter already waiting for its turn still comes.
        effect.PauseTyping();
        // Time for four letters, but only the pending "c" comes out.
        host.Step(8, Frame);
        Assert.Equal("abc", label.Content);
        Assert.True(effect.IsTyping);

        effect.ContinueTyping();
        effect.MultiplyTypingSpeed(2f);
        // Doubling the speed halves both delays, 0.25 to 0.125 and 1 to 0.5, so a letter now takes
        // one frame.
        Assert.Equal(0.125f, effect.DurationBetweenLetters);
        Assert.Equal(0.5f, effect.DurationBetweenSentences);
        host.Step(3, Frame);
        Assert.Equal("abcd", label.Content);
        host.Step(1, Frame);
        Assert.False(effect.IsTyping);

        effect.ResetTypingSpeed();
        Assert.Equal(0.25f, effect.DurationBetweenLetters);
    }

    [Fact]
    public void A_label_set_to_type_on_start_types_its_own_text()
    {
        var go = new GameObject("Intro", typeof(RectTransform), typeof(Text));
        // The text is set before the effect becomes active, since the effect types what it finds
        // on the label when it starts.
        go.GetComponent<Text>()!.Content = "Go";
        go.SetActive(false);
        var intro = go.AddComponent<TypewriterLettraEffect>();
        intro.textMesh = go.GetComponent<Text>();
        intro.typeOnStart = true;
        go.SetActive(true);

        host.Step(1, Frame);

        Assert.Equal("G", intro.textMesh!.Content);
        Assert.True(intro.IsTyping);
    }

    [Theory]
    [InlineData("<b>x", 0, true, 2, "<b>")]
    [InlineData("x<sprite=1>", 1, true, 10, "<sprite=1>")]
    [InlineData("<zz>", 0, false, -1, null)]
    [InlineData("<color=red", 0, false, -1, null)]
    [InlineData("b>", 0, false, -1, null)]
    public void A_tag_is_a_bracketed_run_that_names_a_known_word(string text, int index, bool isTag, int end, string? word)
    {
        // The end is the index of the closing bracket, 2 in "<b>x", and the word includes its
        // brackets. An unknown word, a missing closing bracket or an index not on an opening
        // bracket gives false, -1 and null.
        Assert.Equal(isTag, effect.IsPartOfSpecialWord(text, index, out var foundEnd, out var foundWord));
        Assert.Equal(end, foundEnd);
        Assert.Equal(word, foundWord);
    }
}
