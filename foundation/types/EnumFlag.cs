namespace DOVRACommon.CustomTypes;

/// <summary>A set of enum members kept as a bit mask; each member's value is a bit position (0 to 31), not a mask.</summary>
[Serializable]
public struct EnumFlag<T>
    where T : struct, Enum
{
    public int value;

    public EnumFlag(int value)
    {
        this.value = value;
    }

    public readonly int Value => value;

    public static int GetFlagValue(T flag) => 1 << (Convert.ToInt32(flag, System.Globalization.CultureInfo.InvariantCulture) & 31);

    public void AddFlag(T flag) => value |= GetFlagValue(flag);

    public void RemoveFlag(T flag) => value &= ~GetFlagValue(flag);

    public readonly bool Has(T flag) => (value & GetFlagValue(flag)) != 0;

    public readonly bool Has(IReadOnlyList<T> flags)
    {
        foreach (var flag in flags)
        {
            if (!Has(flag))
            {
                return false;
            }
        }

        return true;
    }

    public readonly bool IsEqualOr(IReadOnlyList<T> flags)
    {
        var mask = 0;
        foreach (var flag in flags)
        {
            mask |= GetFlagValue(flag);
        }

        return mask == value;
    }
}
