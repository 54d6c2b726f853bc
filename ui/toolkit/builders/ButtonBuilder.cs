using System.Numerics;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DovraCommon.UI.Builders;

/// <summary>
/// Custom buttons as the screens use them: a sliced sprite face that drops onto its lip while held, the press scale,
/// the "button" click sound, the selection haptic, and a locked look (grey face, greyed label).
/// </summary>
public static class ButtonBuilder
{
    public static readonly Vector2 WideSize = new(440f, 170f);
    public const float RoundSize = 150f;

    private static readonly Color LockedLabel = new(0.93f, 0.94f, 0.97f, 1f);

    /// <summary>A wide button with a label (rich text: sprite tags such as a coin work).</summary>
    public static CustomButton Wide(Transform parent, string name, ButtonColor color, string label, Vector2 position = default, Vector2? size = null,
        float fontSize = 64f)
    {
        string sprite = "ui/button_" + color.ToString().ToLowerInvariant();
        var button = Make(parent, name, sprite, sprite + "_pressed", size ?? WideSize, position);
        button.lockedSprite = Sprite.Load(sprite + "_locked");
        var bounds = size ?? WideSize;
        var text = UiBuilder.Title(button.Transform, "Label", label, new Vector2(bounds.X - 60f, bounds.Y - 50f), fontSize, new Vector2(0f, 8f),
            new Color(0f, 0f, 0f, 0.35f));
        button.buttonText = text;
        button.isNeedChangeTextStyle = true;
        button.normalTextColor = Color.White;
        button.lockedTextColor = LockedLabel;
        return button;
    }

    /// <summary>A round icon button of the art set ("ui/button_close", "ui/button_home", ...).</summary>
    public static CustomButton Round(Transform parent, string name, string sprite, Vector2 position = default, float size = RoundSize)
    {
        var button = Make(parent, name, sprite, null, new Vector2(size, size), position);
        button.lockedSprite = Sprite.Load("ui/button_round_grey");
        return button;
    }

    private static CustomButton Make(Transform parent, string name, string sprite, string? pressed, Vector2 size, Vector2 position)
    {
        var image = UiBuilder.Image(parent, name, sprite, size, position);
        var go = image.GameObject;
        var engineButton = go.AddComponent<Button>();
        engineButton.TargetGraphic = image;
        if (pressed is not null)
        {
            engineButton.Transition = SelectableTransition.SpriteSwap;
            engineButton.SpriteState = new SpriteState { PressedSprite = Sprite.Load(pressed) };
        }
        else
        {
            engineButton.Transition = SelectableTransition.ColorTint;
        }

        var button = go.AddComponent<CustomButton>();
        button.FillDesignDefaults();
        return button;
    }
}
