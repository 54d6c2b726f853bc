using System.Globalization;
using DOVRACommon.Api;
using Engine;

namespace Game.Debug;

/// <summary>The remote-configuration versions a developer may switch to: the app's version, then its numbered variants.</summary>
public static class RemoteConfigVersions
{
    /// <summary>Entry 0 is the app's version; entry n is the version, ".", n.</summary>
    public static List<string> Build(int amountOfVersions)
    {
        string version = Application.Version;
        var versions = new List<string> { version };
        for (int n = 1; n < amountOfVersions; n++)
        {
            versions.Add(version + "." + n.ToString(CultureInfo.InvariantCulture));
        }

        return versions;
    }

    /// <summary>The index of the version the SDK serves now, or 0 when it is none of them.</summary>
    public static int IndexOfCurrent(List<string> versions)
    {
        int index = versions.IndexOf(ApiService.Instance?.KorvexVersion ?? string.Empty);
        return index < 0 ? 0 : index;
    }
}
