namespace DovraCommon.App;

/// <summary>Design-time studio conventions kept in a JSON file of the project; the game reads none of it.</summary>
[Serializable]
public sealed class EditorSettings
{
    public bool isNeedCheckNaming = true;

    public List<string> subFoldersToCheck = new()
    {
        "Assets/Textures",
        "Assets/GameArchitecture/",
        "Assets/Sprites",
        "Assets/Models",
        "Assets/Materials",
        "Assets/DovraCommon/Sprites",
        "Assets/DovraCommon/Textures",
        "Assets/DovraCommon/Materials",
    };

    public bool isNeedUseGitHookInRepository = true;
    public bool isNeedAutoLoadBuildOnBrenlowBuilds = true;
    public bool shouldAskForDebugBuild = true;
    public string? iosAdHocProvisionProfile;
    public string? iosAppStoreProvisionProfile;
    public string? iosTeamId;
}
