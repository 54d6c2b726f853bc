using Engine;
using View.InGameGrid.GridItemType;

namespace View.Level.Generator.LevelPaths;

/// <summary>What a proposal of items along a path gives: the similar paths, the one chosen among them and the items by position.</summary>
public sealed record GeneratedNumbers(List<Node> SimilarNodes, Node? SelectedNode, Dictionary<Vector2Int, IInGameGridItem> Items);
