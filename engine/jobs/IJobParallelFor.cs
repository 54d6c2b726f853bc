namespace Engine.Jobs;

/// <summary>
/// Work split by index over worker threads. <see cref="Execute"/> runs once per index, on any thread, in any
/// order and concurrently with other indices: it must write only what belongs to its own index.
/// </summary>
public interface IJobParallelFor
{
    void Execute(int index);
}
