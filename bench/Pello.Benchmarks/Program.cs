using Pello.Benchmarks;

// Run by hand: dotnet run -c Release --project bench/Pello.Benchmarks [headless]
var which = args.Length > 0 ? args[0] : "headless";
switch (which)
{
    case "headless":
        HeadlessFrameBenchmark.Run();
        break;
    default:
        Console.Error.WriteLine($"unknown benchmark '{which}'; known: headless");
        return 1;
}
return 0;
