using System.Globalization;
using DovraCommon.Extensions;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace View.Level.Generator.LevelPaths;

/// <summary>
/// Saves and loads the found paths of a level as one JSON array of node records, in the "SavedNodes" folder
/// under a base folder (the data folder by default).
/// </summary>
public static class LevelPathsSaver
{
    public const string SAVED_NODES_DIRECTORY = "SavedNodes";
    public const string FILE_SUFFIX = "Paths.json";

    /// <summary>Where the "SavedNodes" folder lies unless a tool names another base folder.</summary>
    public static string DefaultBaseDirectory => Application.PersistentDataPath;

    /// <summary>
    /// The file of a template: its name in Pascal case followed by "Paths.json", inside the "SavedNodes" folder.
    /// A name that would lead anywhere else is refused.
    /// </summary>
    public static string GetFilePath(string baseDirectory, string templateName)
    {
        ArgumentNullException.ThrowIfNull(baseDirectory);
        ArgumentNullException.ThrowIfNull(templateName);
        var folder = Path.GetFullPath(Path.Combine(baseDirectory, SAVED_NODES_DIRECTORY));
        string fileName = templateName.ToPascalCase(string.Empty) + FILE_SUFFIX;
        if (templateName.Length == 0 || fileName.Contains("..", StringComparison.Ordinal)
            || fileName.IndexOfAny(new[] { '/', '\\', ':' }) >= 0 || Path.IsPathRooted(fileName)
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"The level name \"{templateName}\" cannot name a paths file inside the {SAVED_NODES_DIRECTORY} folder.", nameof(templateName));
        }

        var file = Path.GetFullPath(Path.Combine(folder, fileName));
        if (!string.Equals(Path.GetDirectoryName(file), folder, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The level name \"{templateName}\" leads outside the {SAVED_NODES_DIRECTORY} folder.", nameof(templateName));
        }

        return file;
    }

    /// <summary>Writes the paths of a template (written whole or not at all); answers the file's path.</summary>
    public static string Save(string baseDirectory, string templateName, IReadOnlyList<Node> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        string file = GetFilePath(baseDirectory, templateName);
        AtomicFile.WriteAllText(file, ToJson(paths));
        return file;
    }

    /// <summary>The saved paths of a template; empty when there is no file.</summary>
    public static List<Node> Load(string baseDirectory, string templateName)
    {
        string file = GetFilePath(baseDirectory, templateName);
        if (!File.Exists(file))
        {
            return new List<Node>();
        }

        return FromJson(File.ReadAllText(file), file);
    }

    /// <summary>The records of the paths, ids handed out in the order the nodes are first met.</summary>
    public static string ToJson(IReadOnlyList<Node> paths)
    {
        var ids = new Dictionary<Node, string>(ReferenceEqualityComparer.Instance);
        string IdOf(Node node)
        {
            if (!ids.TryGetValue(node, out var id))
            {
                id = ids.Count.ToString(CultureInfo.InvariantCulture);
                ids[node] = id;
            }

            return id;
        }

        var records = new JArray();
        foreach (var root in paths)
        {
            for (var node = root; node != null; node = node.Next)
            {
                string id = IdOf(node);
                var reached = new JArray();
                foreach (var position in node.ReachedPositions)
                {
                    reached.Add(Point(position));
                }

                records.Add(new JObject
                {
                    ["id"] = id,
                    ["parentId"] = node.Parent != null ? IdOf(node.Parent) : null,
                    ["childId"] = node.Next != null ? IdOf(node.Next) : null,
                    ["pathToNode"] = reached,
                    ["position"] = Point(node.Position),
                });
            }
        }

        return records.ToString(Formatting.None);
    }

    /// <summary>
    /// The paths in a saved text, one per root record in file order. An id that no record has links nothing; a
    /// chain that comes back to one of its own nodes is cut there and logged with <paramref name="source"/>.
    /// </summary>
    public static List<Node> FromJson(string json, string source)
    {
        var records = JsonConvert.DeserializeObject<List<SerializableNode?>>(json, new JsonSerializerSettings
        {
            Converters = { new GridPointConverter() },
        }) ?? new List<SerializableNode?>();

        var nodes = new Dictionary<string, Node>(StringComparer.Ordinal);
        var roots = new List<(SerializableNode Record, Node Node)>();
        var recordsById = new Dictionary<string, SerializableNode>(StringComparer.Ordinal);
        foreach (var record in records)
        {
            if (record == null)
            {
                continue;
            }

            var node = new Node(record.position, null, null, new HashSet<Vector2Int>(record.pathToNode ?? new List<Vector2Int>()));
            nodes[record.id ?? string.Empty] = node;
            recordsById[record.id ?? string.Empty] = record;
            if (record.parentId == null)
            {
                roots.Add((record, node));
            }
        }

        var paths = new List<Node>();
        foreach (var (rootRecord, rootNode) in roots)
        {
            var seen = new HashSet<Node>(ReferenceEqualityComparer.Instance) { rootNode };
            var record = rootRecord;
            var node = rootNode;
            while (true)
            {
                if (!string.IsNullOrEmpty(record.parentId) && nodes.TryGetValue(record.parentId, out var parent))
                {
                    node.Parent = parent;
                }

                if (string.IsNullOrEmpty(record.childId) || !nodes.TryGetValue(record.childId, out var child))
                {
                    break;
                }

                if (!seen.Add(child))
                {
                    Log.Error($"Paths file {source}: node \"{record.childId}\" comes back into its own chain; the chain stops at node \"{record.id}\".");
                    break;
                }

                node.Next = child;
                node = child;
                record = recordsById[record.childId];
            }

            paths.Add(rootNode);
        }

        return paths;
    }

    /// <summary>Copies of the given paths, each a chain of its own.</summary>
    public static List<Node> Copy(IReadOnlyList<Node> paths)
    {
        var copies = new List<Node>(paths.Count);
        foreach (var path in paths)
        {
            copies.Add(Utilities.CreateDeepCopy(path));
        }

        return copies;
    }

    private static JObject Point(Vector2Int position) => new() { ["x"] = position.X, ["y"] = position.Y };

    // A grid position is written as {"x": column, "y": row}.
    private sealed class GridPointConverter : JsonConverter<Vector2Int>
    {
        public override Vector2Int ReadJson(JsonReader reader, Type objectType, Vector2Int existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var point = JObject.Load(reader);
            return new Vector2Int(point.Value<int?>("x") ?? 0, point.Value<int?>("y") ?? 0);
        }

        public override void WriteJson(JsonWriter writer, Vector2Int value, JsonSerializer serializer) => Point(value).WriteTo(writer);
    }
}
