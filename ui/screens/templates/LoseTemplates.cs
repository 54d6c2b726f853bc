/*
 * Builds the four lose windows on one shared shell. Shell makes the veil, panel, face, title,
 * try-again and exit buttons, sets the window's animation list, and returns the content rect
 * through an out parameter. Each public builder then places its own badges, pictures and text in
 * that rect and stores on the window the parts that change at run time. The timer window also
 * changes what Shell has made, so Shell must run first.
 */
using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.UI;
using View.UI.Weapons;
using static View.Windows.Templates.ScreenKit;

namespace View.Windows.Templates;

/// <summary>
/// The four lose windows: a sad face, a title and a line that say what went wrong, what happened in numbers and
/// weapons, try again and a close button.
/// </summary>
public static class LoseTemplates
{
    public static OnFinishLoseWindow BuildOnFinish()
    {
        var window = Shell<OnFinishLoseWindow>("OnFinishLoseWindow", "losewindow_finish_title", "Not enough!", out var content);
        // With badges 240 wide centred at 190 on either side, the inner edges lie at 70, leaving
        // 10 to the flag, which reaches 60.
        var player = NumberBadge(content, "Player", new Vector2(-190f, 80f), Hex(0x3D8BFF));
        Image(content, "Flag", "ui/icon_flag", new Vector2(0f, 80f), new Vector2(120f, 120f));
        var finish = NumberBadge(content, "Finish", new Vector2(190f, 80f), Hex(0x4CD15A));
        Note(content, "losewindow_finish_text", "Reach the finish with a bigger number.");
        window.currentNumberText = player;
        window.finishNumberText = finish;
        return window;
    }

    public static NegativeNumberLoseWindow BuildNegativeNumber()
    {
        var window = Shell<NegativeNumberLoseWindow>("NegativeNumberLoseWindow", "losewindow_zero_title", "Out of power!", out var content);
        window.playerWeaponHolder = Holder(content, "PlayerWeapon", new Vector2(0f, 130f));
        // The badge reaches up to 40, so it sits under the weapon picture centred at 130 and may
        // cover its lower part if that picture is tall.
        window.playerLevelText = NumberBadge(content, "Player", new Vector2(0f, -30f), Red);
        Note(content, "losewindow_zero_text", "Your number fell to zero or below.");
        return window;
    }

    public static OnEnemyLoseWindow BuildOnEnemy()
    {
        var window = Shell<OnEnemyLoseWindow>("OnEnemyLoseWindow", "losewindow_enemy_title", "Too strong!", out var content);
        // Weapon and badge share one x on each side, so every fighter reads as a column; the "vs"
        // picture reaches 85 and the badges begin at 100.
        window.playerWeaponHolder = Holder(content, "PlayerWeapon", new Vector2(-220f, 130f));
        window.enemyWeaponHolder = Holder(content, "EnemyWeapon", new Vector2(220f, 130f));
        Image(content, "Vs", "ui/vs", new Vector2(0f, 90f), new Vector2(170f, 144f));
        window.playerLevelText = NumberBadge(content, "Player", new Vector2(-220f, -30f), Hex(0x3D8BFF));
        window.enemyLevelText = NumberBadge(content, "Enemy", new Vector2(220f, -30f), Red);
        Note(content, "losewindow_enemy_text", "That enemy's number was bigger than yours.");
        return window;
    }

    public static LoseWithTimerWindow BuildWithTimer()
    {
        var window = Shell<LoseWithTimerWindow>("LoseWithTimerWindow", "losewindow_time_title", "Time's up!", out var content);
        Image(content, "Timer", "ui/icon_timer", new Vector2(0f, 140f), new Vector2(170f, 170f));
        // Starts empty and is filled through the window's infoText. Wrapping lets a longer
        // sentence use the 120 height, ending at -65 above the revive button's top at -85.
        var info = Label(content, "Info", "", new Vector2(0f, -5f), new Vector2(760f, 120f), 50f, Ink);
        info.EnableWordWrapping = true;
        window.infoText = info;
        // Covers -255 to -85, where the other windows have their note and the top of try again.
        // That is why this window has no note and moves try again to -360, whose top at -280
        // leaves a gap of 25.
        var revive = Button<CustomButton>(content, "AddTimeButton", "ui/button_green", new Vector2(0f, -170f), new Vector2(560f, 170f));
        revive.showHideAnimation!.showUiAnimationInfo.delay = 0.15f;
        Image(revive.Transform, "AdIcon", "ui/icon_ad", new Vector2(-150f, 8f), new Vector2(100f, 100f));
        window.addedTimeText = Label(revive.Transform, "AddedTime", "+0", new Vector2(50f, 8f), new Vector2(300f, 120f), 84f, Color.White, Hex(0x23772E));
        window.addTimeByAdsButton = revive;
        // The try-again button sits lower to leave room for the revive offer.
        ((RectTransform)window.tryAgainButton!.Transform).AnchoredPosition = new Vector2(0f, -360f);
        // Shell's list was made before the revive button existed. A new list with the old four
        // entries and this one replaces it; without that the button would have no part in the
        // window's animations.
        window.animations = new BaseAnimationList(window.animations.animations.Append(revive.showHideAnimation!).ToArray());
        return window;
    }

    /// <summary>
    /// The T constraint gives access to the try-again and exit fields that every lose window
    /// inherits.
    /// </summary>
    private static T Shell<T>(string name, string titleKey, string title, out RectTransform content) where T : LoseWindow
    {
        var window = Window<T>(name, 20);
        var root = window.Transform;
        var veilFade = Fade(Veil(root));
        // The veil stays outside this rect, so it fades while the content pops. Anything a builder
        // adds to the content takes part in the pop.
        content = Rect(ModalFrame(root, new Vector2(940f, 1200f)), "Content", Vector2.Zero, new Vector2(940f, 1200f));
        var pop = Pop(content.GameObject, 0.36f, 0.2f);
        Panel(content, "Panel", new Vector2(0f, -20f), new Vector2(900f, 1040f));
        // Reaches up to 540 while the panel ends at 500, so the face stands 40 above the panel's
        // edge; it is added after the panel to be drawn over it.
        Image(content, "Face", "ui/face_sad", new Vector2(0f, 430f), new Vector2(220f, 220f));
        LocalizedLabel(content, "Title", titleKey, title, new Vector2(0f, 275f), new Vector2(760f, 90f), 72f, Red, Hex(0x7A1022));
        var tryAgain = Button<CustomButton>(content, "TryAgainButton", "ui/button_orange", new Vector2(0f, -275f), new Vector2(520f, 160f));
        ButtonLabel(tryAgain, "losewindow_tryagain", "Try again", 60f, Hex(0x9A5A00));
        window.tryAgainButton = tryAgain;
        // Centred near the panel's upper right corner at (450, 500), which it passes by 5 and 8.
        window.exitButton = Button<CustomButton>(content, "ExitButton", "ui/button_close", new Vector2(390f, 440f), new Vector2(130f, 136f), null, false);
        // The buttons pop in after the panel.
        tryAgain.showHideAnimation!.showUiAnimationInfo.delay = 0.2f;
        // Comes 0.1 after try again, so that button is offered first. Both lines need Button to
        // have supplied an animation; a null would throw here.
        window.exitButton.showHideAnimation!.showUiAnimationInfo.delay = 0.3f;
        window.animations = new BaseAnimationList(veilFade, pop, tryAgain.showHideAnimation, window.exitButton.showHideAnimation);
        return window;
    }

    /// <summary>The line under the numbers that says why the level was lost.</summary>
    private static Text Note(Transform parent, string key, string content)
    {
        // One line of 780 by 70 that ends at -180, above the try-again button at -195. Auto sizing
        // lets a longer translation shrink from 42 down to 28 before it no longer fits.
        var note = LocalizedLabel(parent, "Note", key, content, new Vector2(0f, -145f), new Vector2(780f, 70f), 42f, Ink);
        note.EnableAutoSizing = true;
        note.FontSizeMin = 28f;
        note.FontSizeMax = 42f;
        return note;
    }

    /// <summary>
    /// Returns the label, not the badge, because the number is what the windows update. The back is
    /// a white sprite tinted with the given colour, so one picture serves all badges.
    /// </summary>
    private static Text NumberBadge(Transform parent, string name, Vector2 position, Color color)
    {
        var badge = Rect(parent, name, position, new Vector2(240f, 140f));
        Image(badge, "Back", "ui/white_rounded", Vector2.Zero, new Vector2(230f, 130f), true, color);
        return Label(badge, "Number", "0", new Vector2(0f, 4f), new Vector2(220f, 120f), 84f, Color.White, Ink);
    }

    private static WeaponUIHolder Holder(Transform parent, string name, Vector2 position)
    {
        // Sized from the shared picture size, so a change there resizes the holders but not their
        // positions or the badges below them.
        var rect = Rect(parent, name, position, View.Tools.WeaponPictures.PictureSize);
        return rect.GameObject.AddComponent<WeaponUIHolder>();
    }
}
