namespace DovraCommon.Prefs;

/// <summary>The common library's own preference keys.</summary>
public static class CommonKeys
{
    public const string IS_HAPTIC_ENABLED = "is_haptic_enabled";
    public const string IS_SOUND_ENABLED = "is_sound_enabled";
    public const string IS_MUSIC_ENABLED = "is_music_enabled";
    public const string ADDED_DATE_TIME_KEY = "added_date_time_key";
    public const string IS_NEED_SHOW_FPS_TEXT = "is_need_show_fps_text";
    public const string SHOULD_SWAP_KORVEX = "should_swap_korvex";
}
