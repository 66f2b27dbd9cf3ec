using Platform.Files;
using Platform.Scene;

namespace GameFramework.Tests.Support;

/// <summary>Runs a test's action before each step of every atomic write of the run.</summary>
internal sealed class WriteStepWatch(Action<string, AtomicFile.Step> beforeStep) : IAtomicWriteWatch
{
    public void BeforeStep(string path, AtomicFile.Step step) => beforeStep(path, step);

    public static void Use(Action<string, AtomicFile.Step> beforeStep) => WorldServices.Current.Set<IAtomicWriteWatch>(new WriteStepWatch(beforeStep));

    public static void Stop() => WorldServices.Current.Remove<IAtomicWriteWatch>();
}
