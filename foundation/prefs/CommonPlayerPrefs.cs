namespace DovraCommon.Prefs;

/// <summary>The common library's switches and clock shift; every setter writes without an immediate save.</summary>
public static class CommonPlayerPrefs
{
    public static bool IsHapticEnabled
    {
        get => CustomPlayerPrefs.GetBool(CommonKeys.IS_HAPTIC_ENABLED, true);
        set => CustomPlayerPrefs.SetBool(CommonKeys.IS_HAPTIC_ENABLED, value);
    }

    public static bool IsSoundEnabled
    {
        get => CustomPlayerPrefs.GetBool(CommonKeys.IS_SOUND_ENABLED, true);
        set => CustomPlayerPrefs.SetBool(CommonKeys.IS_SOUND_ENABLED, value);
    }

    public static bool IsMusicEnabled
    {
        get => CustomPlayerPrefs.GetBool(CommonKeys.IS_MUSIC_ENABLED, true);
        set => CustomPlayerPrefs.SetBool(CommonKeys.IS_MUSIC_ENABLED, value);
    }

    /// <summary>The debug clock shift in seconds.</summary>
    public static double AddedDateTimeSeconds
    {
        get => CustomPlayerPrefs.GetDouble(CommonKeys.ADDED_DATE_TIME_KEY, 0d);
        set => CustomPlayerPrefs.SetDouble(CommonKeys.ADDED_DATE_TIME_KEY, value);
    }

    public static bool IsNeedShowFps
    {
        get => CustomPlayerPrefs.GetBool(CommonKeys.IS_NEED_SHOW_FPS_TEXT, true);
        set => CustomPlayerPrefs.SetBool(CommonKeys.IS_NEED_SHOW_FPS_TEXT, value);
    }
}
