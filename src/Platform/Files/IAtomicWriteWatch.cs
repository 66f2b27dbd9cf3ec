namespace Platform.Files;

/// <summary>Hears of each step of every atomic write before it is taken; a test stops a write there by throwing.</summary>
internal interface IAtomicWriteWatch
{
    void BeforeStep(string path, AtomicFile.Step step);
}
