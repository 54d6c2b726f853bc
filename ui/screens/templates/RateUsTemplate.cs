/*
 * Builds the rate-us window in code: a veil that fades, and a content block that pops with the
 * panel, face, texts, star row and two buttons inside it. Each star is an empty picture that takes
 * the tap, with a filled picture on top that has its own pop. The window receives the star buttons
 * and those pops as two lists in matching order.
 */
using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.Rendering;
using Engine.UI;
using static View.Windows.Templates.ScreenKit;

namespace View.Windows.Templates;

/// <summary>The rate-us window: a happy face, its question, five tappable stars that fill from the left, rate and later.</summary>
public static class RateUsTemplate
{
    /// <summary>
    /// The row's layout is fixed for five: centres run from -320 to 320 in a row 800 wide, and a
    /// sixth star would land at 480, outside it.
    /// </summary>
    public const int STARS = 5;

    public static RateUsWindow Build()
    {
        var window = Window<RateUsWindow>("RateUsWindow", 25);
        var root = window.Transform;
        var veilFade = Fade(Veil(root));
        var content = Rect(ModalFrame(root, new Vector2(940f, 1000f)), "Content", Vector2.Zero, new Vector2(940f, 1000f));
        var pop = Pop(content.GameObject, 0.36f, 0.2f);
        Panel(content, "Panel", new Vector2(0f, -20f), new Vector2(900f, 860f));
        Image(content, "Face", "ui/face_happy", new Vector2(0f, 360f), new Vector2(220f, 220f));
        LocalizedLabel(content, "Title", "ratewindow_title", "Enjoying Velmora?", new Vector2(0f, 205f), new Vector2(780f, 90f), 66f, Navy);
        var question = LocalizedLabel(content, "Question", "ratewindow_question", "Tap a star to rate the game!", new Vector2(0f, 145f), new Vector2(780f, 60f), 42f, Ink);
        // Labels do not wrap, so a longer translation shrinks from 42 down to 28 to fit the line.
        question.EnableAutoSizing = true;
        question.FontSizeMin = 28f;
        question.FontSizeMax = 42f;

        var stars = Rect(content, "Stars", new Vector2(0f, 40f), new Vector2(800f, 160f));
        for (int i = 0; i < STARS; i++)
        {
            var slot = Image(stars, "Star" + i, "ui/star_empty", new Vector2(-320f + 160f * i, 0f), new Vector2(146f, 146f));
            // ScreenKit's images ignore taps by default, so the slot turns them on; the filled
            // star above it stays off and does not block the slot.
            slot.RaycastTarget = true;
            var button = slot.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            window.starsButton.Add(button);
            var lit = Image(slot.Transform, "Lit", "ui/star_filled", Vector2.Zero, new Vector2(146f, 146f));
            // Index i here must match index i in starsButton. The pop scales the filled picture
            // alone, so the empty star stays visible beneath it.
            window.starsButtonAnimation.Add(Pop(lit.GameObject, 0.25f, 0f));
        }

        window.delayBetweenStar = 0.08f;
        var rate = Button<CustomButton>(content, "RateButton", "ui/button_green", new Vector2(0f, -145f), new Vector2(480f, 150f));
        ButtonLabel(rate, "ratewindow_rate", "Rate", 62f, Hex(0x23772E));
        window.rateButton = rate;
        var later = Button<CustomButton>(content, "LaterButton", "ui/button_grey", new Vector2(0f, -315f), new Vector2(380f, 120f));
        ButtonLabel(later, "ratewindow_later", "Later", 50f, Hex(0x5E6678));
        window.laterButton = later;
        window.animations = new BaseAnimationList(veilFade, pop);
        return window;
    }
}
