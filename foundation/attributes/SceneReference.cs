namespace DovraCommon.Attributes.AssetPathAttribute;

/// <summary>A scene named by the editor: its name, path and build index.</summary>
[Serializable]
public struct SceneReference
{
    public string m_Name;
    public string m_Path;
    public int m_BuildIndex;

    public readonly string name => m_Name;

    public readonly string path => m_Path;

    public readonly int buildIndex => m_BuildIndex;

    public readonly bool isInBuild => m_BuildIndex >= 0;
}
