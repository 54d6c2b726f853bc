using Engine;
using Engine.Audio;

namespace DovraCommon.Audio;

/// <summary>Loads sounds and other resources by the paths designers copy from the project.</summary>
public static class AudioLoader
{
    public const string CHUNK_PRE_PATH = "Assets/Resources/";
    public const string MP3_EXTENSION = ".mp3";
    public const string WAV_EXTENSION = ".wav";

    public static string PrepareObjectPath(string path) =>
        path.Replace(CHUNK_PRE_PATH, string.Empty, StringComparison.Ordinal)
            .Replace(MP3_EXTENSION, string.Empty, StringComparison.Ordinal)
            .Replace(WAV_EXTENSION, string.Empty, StringComparison.Ordinal);

    /// <summary>The resource at the prepared path; a clip comes from the packaged sounds.</summary>
    public static T? LoadObject<T>(string path) where T : class
    {
        var prepared = PrepareObjectPath(path);
        if (typeof(T) == typeof(AudioClip))
        {
            return AudioClip.Load(prepared) as T;
        }

        return Resources.Load<T>(prepared);
    }
}
