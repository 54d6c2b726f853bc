/*
 * Selects which form of a name NameContainer.GetName returns.
 */
namespace Core.Name;

[Serializable]
public enum CaseType
{
    None = 0,
    Upper = 1,
    Lower = 2,
}
