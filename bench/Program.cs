using BenchmarkDotNet.Running;
using Velmora.Bench.App;

// Run one suite with: dotnet run -c Release --project bench -- --filter '*Name*'
// "first-slide [--no-rehearsal]" plays the process's first slide alone and prints its figures (PublishedFirstSlideBenchmark starts it).
if (args is ["first-slide", ..])
{
    FirstSlideProbe.RunProcess(rehearse: !args.Contains("--no-rehearsal"));
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
