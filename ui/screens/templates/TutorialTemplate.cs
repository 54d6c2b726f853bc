using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Animations.Loop;
using Engine;
using Engine.Tweening;
using static View.Windows.Templates.ScreenKit;

namespace View.Windows.Templates;

/// <summary>The tutorial window: the step counter on a ribbon at the top, the instruction in a bubble at the bottom, the swipe hint.</summary>
public static class TutorialTemplate
{
    public static TutorialWindow Build()
    {
        var window = Window<TutorialWindow>("TutorialWindow", 10);
        var root = SafeArea(window.Transform);
        var top = Rect(root, "Step", new Vector2(0f, -190f), new Vector2(640f, 160f), new Vector2(0.5f, 1f));
        Image(top, "Ribbon", "ui/ribbon", Vector2.Zero, new Vector2(640f, 160f));
        window.stepInfoText = Label(top, "StepText", "1/1 STEP", new Vector2(0f, 16f), new Vector2(520f, 90f), 62f, Color.White, Ink);
        var topPop = Pop(top.GameObject, 0.32f, 0.2f);

        var bottom = Rect(root, "Instruction", new Vector2(0f, 250f), new Vector2(960f, 260f), new Vector2(0.5f, 0f));
        Image(bottom, "Bubble", "ui/bubble", Vector2.Zero, new Vector2(960f, 260f), true);
        var description = Label(bottom, "Description", "", new Vector2(0f, 6f), new Vector2(880f, 220f), 52f, Ink);
        description.EnableWordWrapping = true;
        window.tutorialDescription = description;
        var bottomPop = Pop(bottom.GameObject, 0.32f, 0.2f, 0.08f);

        window.headerArea = EdgeBand(root, "HeaderArea", 300f, true);
        window.footerArea = EdgeBand(root, "FooterArea", 410f, false);
        window.swipeAnimationTransform = Rect(root, "SwipeHint", new Vector2(0f, 560f), new Vector2(600f, 300f), new Vector2(0.5f, 0f));
        window.swipeAnimationPrefab = BuildSwipeHint();
        window.animations = new BaseAnimationList(topPop, bottomPop);
        return window;
    }

    /// <summary>A hand that slides over its trail, again and again: to the right until it is turned another way.</summary>
    public static GameObject BuildSwipeHint()
    {
        var root = Rect(null, "SwipeHintAnimation", Vector2.Zero, new Vector2(600f, 300f));
        Image(root, "Trail", "ui/swipe_trail", new Vector2(0f, 40f), new Vector2(420f, 84f), false, new Color(1f, 1f, 1f, 0.8f));
        var hand = Image(root, "Hand", "ui/hand", new Vector2(-170f, -20f), new Vector2(150f, 190f));
        root.GameObject.AddComponent<SwipeHint>().hand = hand.Transform;
        var move = hand.GameObject.AddComponent<LoopLocalMoveUiAnimation>();
        move.offset = new Vector2(340f, 0f);
        // One cycle slides right, rests, and glides back: the loop starts each cycle where the last one ended.
        move.animationInfo = new()
        {
            duration = 1.6f,
            delay = 0.2f,
            curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.55f, 1f), new Keyframe(0.7f, 1f), new Keyframe(1f, 0f)),
        };
        return root.GameObject;
    }
}
