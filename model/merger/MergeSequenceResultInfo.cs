namespace Core.Merger;

/// <summary>The merge sequences a search found; unset until a search fills it.</summary>
public class MergeSequenceResultInfo
{
    public List<MergeSequence>? mergeSequences;
}
