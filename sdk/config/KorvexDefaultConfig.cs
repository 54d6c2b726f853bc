using DovraCommon.Singletons;
using Engine;

namespace KorvexSdk.Config;

/// <summary>
/// The settings asset with the packaged default copy of the game config. The game reads the
/// live record (<see cref="Config"/>); the default copy serves the desktop SDK when its remote
/// file has no game settings, and the debug tools' sheets.
/// </summary>
public class KorvexDefaultConfig : DossierSingleton<KorvexDefaultConfig>
{
    private static readonly RuntimeStatic<KorvexDefaultConfig?> fallback = new();

    /// <summary>The default copy; values set in the asset.</summary>
    public KorvexGameConfig gameConfig = new();

    /// <summary>Kept with the asset; no code reads it.</summary>
    public string itemsValuesSheet = string.Empty;

    /// <summary>The asset, or (reported once) an asset with code defaults when none is packaged.</summary>
    public static KorvexDefaultConfig Asset
    {
        get
        {
            var asset = Instance;
            if (asset.IsAlive())
            {
                return asset!;
            }

            if (fallback.Value == null)
            {
                Log.Error("KorvexDefaultConfig is not packaged; an empty default game config is used.");
                fallback.Value = ConfigAsset.Create<KorvexDefaultConfig>();
            }

            return fallback.Value;
        }
    }

    /// <summary>The live record: the remote values, or a new empty record while none is loaded.</summary>
    public static KorvexGameConfig Config => Korvex.gameConfig;

    public static KorvexGameConfig DefaultConfig => Asset.gameConfig;

    public static void SetDefaultConfig(KorvexGameConfig config)
    {
        Asset.gameConfig = config;
        MarkChanged();
    }

    /// <summary>Marks the asset changed for the design-time editor; nothing to do in the built game.</summary>
    public static void MarkChanged()
    {
    }
}
