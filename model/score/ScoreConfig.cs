using Core.Score;
using DovraCommon.Extensions;
using Engine;

namespace QuarnConfigs;

/// <summary>How long a combo lasts: a default, overridden from given combos on (ascending fromCombo).</summary>
public class ScoreConfig : ConfigAsset, IScoreConfig
{
    public float defaultResetTime = 1f;
    public OverridenComboResetTime[] overridenComboResetTimes = Array.Empty<OverridenComboResetTime>();

    /// <summary>The override with the largest fromCombo not above the combo, else the default.</summary>
    public float GetComboResetTime(int combo)
    {
        var overrides = overridenComboResetTimes;
        if (overrides.IsNullOrEmpty())
        {
            return defaultResetTime;
        }

        if (combo < overrides[0].fromCombo)
        {
            return defaultResetTime;
        }

        for (int i = 1; i < overrides.Length; i++)
        {
            if (overrides[i].fromCombo > combo)
            {
                return overrides[i - 1].resetTime;
            }
        }

        return overrides[overrides.Length - 1].resetTime;
    }

    [Serializable]
    public struct OverridenComboResetTime
    {
        public int fromCombo;
        public float resetTime;
    }
}
