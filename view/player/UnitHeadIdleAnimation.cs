/*
 * Swaps a head's sprite by counting time: Tick adds up the frame times, and once they reach the
 * current delay the face changes and the next delay is chosen. UnitViewModel drives it from
 * Update. The constructor shows the open face, so a random pause comes before the first blink.
 */
using Engine.Rendering;

namespace View.Unit;

/// <summary>Swaps the head between its open and blinking faces at random intervals.</summary>
public class UnitHeadIdleAnimation
{
    private readonly SpriteRenderer headSpriteRenderer;
    private readonly UnitHeadIdleAnimationConfig config;
    private float timer;
    private float currentDelay;
    private bool isBlinking;

    public UnitHeadIdleAnimation(SpriteRenderer headSpriteRenderer, UnitHeadIdleAnimationConfig config)
    {
        this.headSpriteRenderer = headSpriteRenderer;
        this.config = config;
        headSpriteRenderer.Sprite = config.DefaultSprite;
        currentDelay = config.BlinkDelay.RandomValue();
        timer = 0f;
        isBlinking = false;
    }

    public bool IsBlinking => isBlinking;

    public void Tick(float deltaTime)
    {
        timer += deltaTime;
        if (currentDelay > timer) return;
        if (isBlinking)
        {
            headSpriteRenderer.Sprite = config.DefaultSprite;
            isBlinking = false;
            currentDelay = config.BlinkDelay.RandomValue();
        }
        else
        {
            headSpriteRenderer.Sprite = config.BlinkSprite;
            isBlinking = true;
            currentDelay = config.BlinkDuration;
        }

        // Time beyond the delay is dropped, so a long frame swaps the face once at most.
        timer = 0f;
    }
}
