namespace DovraCommon.Attributes.AssetPathAttribute;

/// <summary>Helpers for fields that hold the path of an asset.</summary>
public static class AssetPath
{
    private const string RESOURCES_FOLDER = "/Resources/";

    /// <summary>
    /// The path relative to a resources folder without its extension, as resources are loaded;
    /// the empty text when the path is empty or lies outside every resources folder.
    /// </summary>
    public static string ConvertToResourcesPath(string? projectPath)
    {
        if (string.IsNullOrEmpty(projectPath))
        {
            return string.Empty;
        }

        var folder = projectPath.IndexOf(RESOURCES_FOLDER, StringComparison.Ordinal);
        if (folder < 0)
        {
            return string.Empty;
        }

        var start = folder + RESOURCES_FOLDER.Length;
        var extension = projectPath.LastIndexOf('.');
        var end = extension >= start ? extension : projectPath.Length;
        return projectPath.Substring(start, end - start);
    }

    public enum Types
    {
        Project = 0,
        Resources = 1,
    }

    /// <summary>Marks a text field as the path of an asset of a type.</summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
    public sealed class Attribute : System.Attribute
    {
        private readonly Types m_PathType;
        private readonly Type m_Type;

        public Attribute(Type type)
        {
            m_Type = type;
            m_PathType = Types.Project;
        }

        public Types pathType => m_PathType;

        public Type type => m_Type;

        public string SuperProperty => "Complex string example";

        public void Evulate()
        {
        }
    }
}
