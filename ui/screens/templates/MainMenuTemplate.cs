/*
 * Builds the main menu window in code. Build makes the window root through ScreenKit, adds the
 * backdrop, logo and coin bar, then calls PlayButton once for each play button. Each part except
 * the backdrop gets a scale pop, and the pops are collected in the window's animation list at the
 * end, so the parts must exist before that list is made.
 */
using System.Numerics;
using DovraCommon.UI.Animations;
using Engine;
using Engine.UI;
using static View.Windows.Templates.ScreenKit;

namespace View.Windows.Templates;

/// <summary>The main menu: the backdrop and logo, the coin bar, and the play buttons with their level numbers.</summary>
public static class MainMenuTemplate
{
    public static MainMenuWindow Build()
    {
        var window = Window<MainMenuWindow>("MainMenuWindow", 10);
        var root = window.Transform;
        var back = Stretch(root, "Background").GameObject.AddComponent<Image>();
        back.Sprite = Engine.Rendering.Sprite.Load("ui/menu_background");
        back.RaycastTarget = false;
        var logo = Image(root, "Logo", "ui/logo", new Vector2(0f, 470f), new Vector2(820f, 280f));
        var logoPop = Pop(logo.GameObject, 0.45f, 0.2f);
        window.currencyBar = CurrencyBarTemplate.Build(SafeArea(root), new Vector2(0f, -130f), new Vector2(0.5f, 1f), 380f);
        var barPop = Pop(window.currencyBar.GameObject, 0.3f, 0.2f, 0.1f);

        // The general and easy buttons take the same place with the same delay. The hard button
        // sits 280 units lower, which leaves a 40 unit gap between buttons 240 units tall.
        window.playGeneralButton = PlayButton(root, "PlayGeneralButton", "ui/button_green", new Vector2(0f, -80f), Hex(0x23772E), 0.15f);
        window.playEasyButton = PlayButton(root, "PlayEasyButton", "ui/button_blue", new Vector2(0f, -80f), Hex(0x1D5F9A), 0.15f);
        window.playHardButton = PlayButton(root, "PlayHardButton", "ui/button_red", new Vector2(0f, -360f), Hex(0x9A2A30), 0.25f);
        window.animations = new BaseAnimationList(logoPop, barPop, window.playGeneralButton.showHideAnimation!, window.playEasyButton.showHideAnimation!,
            window.playHardButton.showHideAnimation!);
        return window;
    }

    private static PlayLevelButton PlayButton(Transform parent, string name, string sprite, Vector2 position, Color outline, float delay)
    {
        // The last argument turns off the kit's default pop, because the next line adds one with
        // its own delay; leaving both would put two ScaleAnimation components on one object.
        var button = Button<PlayLevelButton>(parent, name, sprite, position, new Vector2(640f, 240f), null, true, false);
        button.showHideAnimation = Pop(button.GameObject, 0.34f, 0.2f, delay);
        Image(button.Transform, "PlayIcon", "ui/icon_play", new Vector2(-220f, 8f), new Vector2(110f, 110f));
        button.sequenceText = Label(button.Transform, "Sequence", "Play", new Vector2(50f, 40f), new Vector2(220f, 90f), 76f, Color.White, outline);
        button.levelText = Label(button.Transform, "Level", "Level 1", new Vector2(50f, -42f), new Vector2(273f, 70f), 50f, Cream, outline);
        // buttonText and sequenceText are the same label, so a change through either field shows
        // in both; levelText stays separate.
        button.buttonText = button.sequenceText;
        return button;
    }
}
