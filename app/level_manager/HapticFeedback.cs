using DovraCommon.Prefs;
using Engine;

namespace Game
{
    /// <summary>
    /// Plays haptic patterns: nothing while haptics are switched off, and at most one pattern every 0.2 s of
    /// real time. A desktop has no vibration motor, so a played pattern is a log line.
    /// </summary>
    public static class HapticFeedback
    {
        public const float MIN_INTERVAL = 0.2f;

        private static float lastPlayedTime = float.NegativeInfinity;

        /// <summary>Receives every pattern that plays; tests watch it.</summary>
        public static event Action<HapticPresetType>? OnPlayed;

        public static void Haptic(HapticPresetType preset)
        {
            if (!CommonPlayerPrefs.IsHapticEnabled)
            {
                return;
            }

            float now = Time.RealtimeSinceStartup;
            if (now - lastPlayedTime < MIN_INTERVAL)
            {
                return;
            }

            lastPlayedTime = now;
            Log.Info("Haptic: " + preset);
            OnPlayed?.Invoke(preset);
        }

        /// <summary>Forgets the last played moment (tests, a new engine run).</summary>
        public static void Reset() => lastPlayedTime = float.NegativeInfinity;
    }
}
