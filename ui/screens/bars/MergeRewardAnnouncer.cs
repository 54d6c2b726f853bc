/*
 * Fills the reward popup's text and picture before it is shown, leaving the animation to the base
 * class.
 */
using System.Globalization;
using Core.Common.LongNumber;
using DovraCommon.UI.Animations;
using Engine.Rendering;
using Engine.UI;

namespace View.BoardView;

/// <summary>Pops "+amount" with the reward's picture; showing and hiding are its animations'.</summary>
public class MergeRewardAnnouncer : AnimatedElement
{
    public const string AMOUNT_FORMAT = "+{0}";

    public Text? amount;
    public Image? rewardImage;

    /// <summary>
    /// Either field may be unset, and that part is then skipped; a null sprite is still assigned,
    /// which replaces the earlier picture.
    /// </summary>
    public void Setup(Sprite? rewardSprite, float amountValue)
    {
        if (amount is not null)
        {
            amount.Content = string.Format(CultureInfo.InvariantCulture, AMOUNT_FORMAT, LongNumberUtilities.ToPrettyString(amountValue));
        }

        if (rewardImage is not null)
        {
            rewardImage.Sprite = rewardSprite;
        }
    }
}
