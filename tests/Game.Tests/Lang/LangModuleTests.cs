using Platform.Hosting;

namespace GameFramework.Tests.Lang;

public sealed class LangModuleTests : IDisposable
{
    public void Dispose() => ProcessState.Reset();

    [Theory]
    [InlineData(LocalELangLibrary.EN | LocalELangLibrary.JA, ELangType.JA, ELangType.JA)]
    [InlineData(LocalELangLibrary.EN | LocalELangLibrary.JA, ELangType.ZH_CN, ELangType.EN)]
    [InlineData(LocalELangLibrary.Fi, ELangType.EN, ELangType.Fi)]
    [InlineData((LocalELangLibrary)0, ELangType.KO, ELangType.KO)]
    public void The_app_shows_the_default_language_when_shipped_else_the_first_shipped(
        LocalELangLibrary library, ELangType defaultLang, ELangType shown)
    {
        var module = new LangModule();

        module.SetLocalLangLibrary(library, defaultLang);

        Assert.Equal(shown, module.CurrentLang);
        Assert.Equal(library, GlobalData.localELangLibrary);
        Assert.Equal(defaultLang, GlobalData.appDefaultLangType);
    }
}
