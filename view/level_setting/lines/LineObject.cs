using System.Numerics;

namespace View.LevelSetting.Lines;

/// <summary>One object placed by a line: the template and where it goes inside the line.</summary>
public readonly record struct LineObject<T>(T Template, Vector3 LocalPosition, Quaternion LocalRotation);
