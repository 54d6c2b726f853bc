using Core.LevelControllers;
using Core.Managers.Level;
using Engine;

namespace Game;

/// <summary>The saved choices of the level now played in a sequence: mirrored or not, and whether it starts on the right path only.</summary>
[Serializable]
public class LevelSaver : ILevelSaver, IRightDirectionControllerSavings
{
    public const int NOT_DECIDED = -1;

    [SerializeField] private bool shouldStartRightDirectionsOnly;
    [SerializeField] private int isMirrored = NOT_DECIDED;

    /// <summary>Raised whenever the sequence's record should be written.</summary>
    public event Action? OnShouldSave;

    public IRightDirectionControllerSavings RightDirectionControllerSavings => this;

    public bool? IsMirrored
    {
        get => isMirrored == NOT_DECIDED ? null : isMirrored == 1;
        set
        {
            isMirrored = value switch
            {
                null => NOT_DECIDED,
                true => 1,
                false => 0,
            };

            // Written even when unchanged: the decision is stored the moment it is taken.
            OnShouldSave?.Invoke();
        }
    }

    public bool ShouldStartRightDirectionsOnly
    {
        get => shouldStartRightDirectionsOnly;
        set
        {
            if (shouldStartRightDirectionsOnly == value)
            {
                return;
            }

            shouldStartRightDirectionsOnly = value;
            OnShouldSave?.Invoke();
        }
    }
}
