/*
 * Runs the window measurement for "window", otherwise the BenchmarkDotNet classes chosen by the
 * arguments.
 */
using BenchmarkDotNet.Running;
using Vellmire.Bench.Window;

if (args.Length > 0 && args[0] == "window")
{
    return WindowBench.Run(args[1..], Console.Out);
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
