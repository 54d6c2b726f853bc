namespace Velmora.Tools.ArtGen;

/// <summary>Every sprite the game ships, group by group.</summary>
public static class Catalog
{
    public static IEnumerable<SpriteDef> All() =>
        UiSprites.All().Concat(BoardSprites.All()).Concat(UnitSprites.All()).Concat(WeaponSprites.All())
            .Concat(EffectSprites.All()).Concat(SettingSprites.All());
}
