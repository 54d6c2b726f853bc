namespace DovraCommon.App;

/// <summary>
/// The command-line and environment switches that turn development aids on. Read once at launch from the
/// arguments; nothing here is global, so each launch (or test) makes its own. A flag is an argument that equals
/// its name ("--splash"); a value follows its name after "=" ("--demo=tentacles") or as the next argument
/// ("--demo tentacles").
/// </summary>
public sealed class DeveloperSwitches
{
    public const string DEV_FLAG = "--dev";
    public const string DEV_ENVIRONMENT_VARIABLE = "VELMORA_DEV";

    private readonly string[] args;

    public DeveloperSwitches(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        this.args = new string[args.Count];
        for (int i = 0; i < args.Count; i++)
        {
            this.args[i] = args[i] ?? string.Empty;
        }

        string? variable = (environment ?? Environment.GetEnvironmentVariable)(DEV_ENVIRONMENT_VARIABLE);
        IsDeveloper = HasFlag(DEV_FLAG) || IsOn(variable);
    }

    /// <summary>No switch at all: what a player's launch gives.</summary>
    public static DeveloperSwitches None { get; } = new(Array.Empty<string>(), _ => null);

    /// <summary>The developer switch: "--dev" on the command line or VELMORA_DEV set to 1 (or true, on, yes).</summary>
    public bool IsDeveloper { get; }

    public bool HasFlag(string name)
    {
        foreach (string arg in args)
        {
            if (string.Equals(arg, name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The value given to a switch, or null when it is absent or has no value.</summary>
    public string? GetValue(string name)
    {
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg.Length > name.Length && arg.StartsWith(name, StringComparison.Ordinal) && arg[name.Length] == '=')
            {
                return arg[(name.Length + 1)..];
            }

            if (string.Equals(arg, name, StringComparison.Ordinal) && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return args[i + 1];
            }
        }

        return null;
    }

    private static bool IsOn(string? value) =>
        value is not null && (value.Trim() is "1" || string.Equals(value.Trim(), "true", StringComparison.OrdinalIgnoreCase)
                                                  || string.Equals(value.Trim(), "on", StringComparison.OrdinalIgnoreCase)
                                                  || string.Equals(value.Trim(), "yes", StringComparison.OrdinalIgnoreCase));
}
