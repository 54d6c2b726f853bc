/*
 * Lets the player pick a star rating and then either rate or postpone. Show attaches the button
 * handlers, and a tapped star goes to ChangeStar, which stores the rating, reveals the rate button
 * and schedules the star animations. The rate button hides the window and, for a high enough
 * rating, opens the address given through SetRateUsUrl. The delayed animations carry this window
 * as their id, which is how they are cancelled on a new tap or on destruction.
 */
using DovraCommon.UI.Animations;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Windows;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace View.Windows;

/// <summary>
/// Five stars, a rate button and a later button. A tap lights the stars up to the tapped one, one after another;
/// a rating above three opens the store page.
/// </summary>
public sealed class RateUsWindow : BaseWindow
{
    public const int OPEN_STORE_ABOVE_RATE = 3;

    public CustomButton? laterButton;
    public CustomButton? rateButton;
    public List<Button> starsButton = new();
    public List<BaseAnimation> starsButtonAnimation = new();
    public float delayBetweenStar = 0.08f;

    /// <summary>
    /// Holds 0 until a star is tapped, then 1 for the first star and so on.
    /// </summary>
    private int currentRate;
    private bool isRateShow;
    private string rateUsUrl = "";
    private readonly List<Action> starListeners = new();

    public int CurrentRate => currentRate;

    public string RateUsUrl => rateUsUrl;

    public override void Show(string shownWindowPlacement)
    {
        starListeners.Clear();
        for (int i = 0; i < starsButton.Count; i++)
        {
            // Each listener needs its own copy: the loop variable is shared, so capturing i would
            // make each star report the final count.
            int star = i;
            Action listener = () => ChangeStar(star);
            starListeners.Add(listener);
            starsButton[i].OnClick.AddListener(listener);
        }

        if (rateButton != null) rateButton.OnClick += RateClicked;
        if (laterButton != null)
        {
            laterButton.Lock(false);
            laterButton.OnClick += LaterClicked;
        }

        base.Show(shownWindowPlacement);
        laterButton?.Show(false, null, true);
    }

    public void ChangeStar(int number)
    {
        // Cancels stars still waiting from an earlier tap. Otherwise a tap on star 5 followed by
        // star 2 could still light stars 3 to 5.
        Tweens.Kill(this);
        starsButtonAnimation.Hide(true);
        if (!isRateShow)
        {
            isRateShow = true;
            rateButton?.Show(false, null, true);
        }

        // The index starts at 0. Tapping the third star passes 2, gives a rating of 3 and lights
        // the stars after 0.08, 0.16 and 0.24 seconds.
        currentRate = number + 1;
        for (int i = 0; i <= number && i < starsButtonAnimation.Count; i++)
        {
            var star = starsButtonAnimation[i];
            Tweens.Sequence()
                .AppendInterval(delayBetweenStar * (i + 1))
                .AppendCallback(() => star.Show(false))
                .SetId(this)
                .SetLink(GameObject);
        }
    }

    public void SetRateUsUrl(string url) => rateUsUrl = url ?? "";

    public override void Hide(Action? onComplete = null, string reason = CLOSE_BUTTON_REASON, bool isImmediate = false)
    {
        laterButton?.Hide(false);
        rateButton?.Hide(false);
        base.Hide(onComplete, reason, isImmediate);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tweens.Kill(this);
    }

    private void RateClicked(CustomButton _)
    {
        int rate = currentRate;
        Hide(null, CLOSE_BUTTON_REASON, false);
        // The comparison is strict: 3 only closes the window, while 4 and 5 also open the store
        // page.
        if (rate > OPEN_STORE_ABOVE_RATE)
        {
            OpenStorePage();
        }
    }

    private void LaterClicked(CustomButton _) => Hide(null, CLOSE_BUTTON_REASON, false);

    private void OpenStorePage()
    {
        // The address is a setting: only a web address is handed on, and the platform opener never goes through a shell.
        if (Uri.TryCreate(rateUsUrl, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            Application.OpenUrl(rateUsUrl);
            return;
        }

        Log.Warning($"The store page address '{rateUsUrl}' is not an http or https address: it is not opened.", this);
    }
}
