/*
 * Builds the in-game window from code and hands its live parts to the GameWindow fields.
 * Everything hangs from the top centre of the safe area: a bar with two buttons and the coin bar,
 * then two level plates, one plain and one with a countdown. Both plates are built every time and
 * share the same place, so showing both at once would draw one over the other. Each plate has its
 * own header band to match its height.
 */
using System.Numerics;
using DovraCommon.Extensions;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Animations.Loop;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.Tweening;
using static View.Windows.Templates.ScreenKit;

namespace View.Windows.Templates;

/// <summary>The head-up window: home and restart in the top corners, the coin bar between them, the level plate below.</summary>
public static class HudTemplate
{
    public static GameWindow Build()
    {
        var window = Window<GameWindow>("GameWindow", 10);
        var root = SafeArea(window.Transform);
        var topAnchor = new Vector2(0.5f, 1f);

        // Covers 40 to 260 below the top edge. The pop sits on the bar itself, so the buttons and
        // the coin bar, being its children, move with it.
        var bar = Rect(root, "TopBar", new Vector2(0f, -150f), new Vector2(1080f, 220f), topAnchor);
        var barPop = Pop(bar.GameObject, 0.3f, 0.2f);

        // The buttons reach from 355 to 505 on either side, which leaves 190 to the 330-wide coin
        // bar in the middle and 35 to the bar's end.
        window.homeButton = Button<CustomButton>(bar, "HomeButton", "ui/button_home", new Vector2(-430f, 0f), new Vector2(150f, 158f), null, false, false);
        window.restartButton = Button<CustomButton>(bar, "RestartButton", "ui/button_restart", new Vector2(430f, 0f), new Vector2(150f, 158f), null, false, false);
        var hint = window.restartButton.GameObject.AddComponent<LoopScaleButtonAnimation>();
        hint.beginOnStart = false;
        // The scale curve starts and ends at 1, so each loop joins the next without a jump; the
        // peak of 1.16 lies half way.
        hint.animationInfo = new() { duration = 0.7f, curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.16f), new Keyframe(1f, 1f)) };
        window.restartButtonAnimation = hint;
        window.currencyBar = CurrencyBarTemplate.Build(bar, new Vector2(0f, 10f));

        // The level plate: number and difficulty, and on timed levels the countdown below them.
        var plain = Rect(root, "LevelInfo", new Vector2(0f, -340f), new Vector2(520f, 150f), topAnchor);
        Image(plain, "Plate", "ui/hud_plate", Vector2.Zero, new Vector2(520f, 150f), true);
        var plainGroup = plain.GameObject.AddComponent<LevelInfoGroup>();
        plainGroup.levelNumberText = Label(plain, "Level", "Level 1", new Vector2(0f, 22f), new Vector2(480f, 76f), 62f, Color.White, Ink);
        plainGroup.difficultyText = Label(plain, "Difficulty", "Easy", new Vector2(0f, -40f), new Vector2(480f, 50f), 40f, Gold, Ink);
        window.levelInfoGroup = plainGroup;
        var plainPop = Pop(plain.GameObject, 0.3f, 0.2f, 0.05f);

        // Its centre is 40 lower and it is 80 taller than the plain plate, so both tops lie at 265
        // while the lower edges are at 415 and 495.
        var timed = Rect(root, "LevelInfoWithTimer", new Vector2(0f, -380f), new Vector2(520f, 230f), topAnchor);
        Image(timed, "Plate", "ui/hud_plate", Vector2.Zero, new Vector2(520f, 230f), true);
        var timedGroup = timed.GameObject.AddComponent<LevelInfoWithTimerGroup>();
        timedGroup.levelNumberText = Label(timed, "Level", "Level 1", new Vector2(0f, 64f), new Vector2(480f, 76f), 62f, Color.White, Ink);
        timedGroup.difficultyText = Label(timed, "Difficulty", "Easy", new Vector2(0f, 8f), new Vector2(480f, 50f), 40f, Gold, Ink);
        var timer = Rect(timed, "Timer", new Vector2(0f, -62f), new Vector2(360f, 90f));
        Image(timer, "Back", "ui/badge_pill", Vector2.Zero, new Vector2(330f, 88f), true, Navy);
        Image(timer, "Icon", "ui/icon_timer", new Vector2(-120f, 2f), new Vector2(72f, 72f));
        timedGroup.timeText = Label(timer, "Time", "00:00", new Vector2(34f, 2f), new Vector2(230f, 80f), 60f, Color.White, Ink);
        timedGroup.timerGroup = timer.GameObject;
        timedGroup.timeConvert = TimeConvert.Minutes | TimeConvert.Seconds;
        timedGroup.warningTimerColor = Red;
        timedGroup.warningTimerOutlineColor = Hex(0x7A1022);
        // The curve returns to 0, so the warning ends where it began before the next run.
        timedGroup.warningTimerAnimationInfo = new()
        {
            duration = 0.5f,
            delay = 0.5f,
            curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, 1f), new Keyframe(1f, 0f)),
        };
        window.levelInfoWithTimerGroup = timedGroup;
        var timedPop = Pop(timed.GameObject, 0.3f, 0.2f, 0.05f);

        // The bands the header keeps: down to the plate's lower edge, and a little air for the top row's number badges.
        window.headerArea = EdgeBand(root, "HeaderArea", 450f, true);
        // Follows the timed plate's lower edge at 495 plus 35, just as the plain band is 415 plus
        // 35; move a plate and its band together.
        window.timedHeaderArea = EdgeBand(root, "TimedHeaderArea", 530f, true);
        // The restart hint is left out, as it loops on its own and is not part of showing the
        // window.
        window.animations = new BaseAnimationList(barPop, plainPop, timedPop);
        return window;
    }
}
