using GameFramework.Debugger;
using Platform.Hosting;

[assembly: StartupHook(typeof(UiAutomationInit), nameof(UiAutomationInit.InitializeUiAutomationInit))]
