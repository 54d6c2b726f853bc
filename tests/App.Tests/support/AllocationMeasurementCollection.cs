namespace App.Tests.Support;

/// <summary>
/// Tests that count the bytes a frame allocates on the main thread run alone, after the others. With other games
/// running in the same process the count picks up stray bytes at random points of frames that allocate nothing on
/// their own (seen in drawing code that never allocates alone), so a measurement needs the process to itself.
/// </summary>
[CollectionDefinition("Allocation measurement", DisableParallelization = true)]
public sealed class AllocationMeasurementCollection
{
}
