/*
 * Tells listeners of ItemsStorage which way an amount went; Clear reports Remove.
 */
namespace Core.Items;

public enum ChangeType
{
    Add = 0,
    Remove = 1,
}
