using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>The run's answers to the process control (see <see cref="IProcessSdk"/>): the SDK's facades unless a test registered others.</summary>
internal static class ProcessSdk
{
    public static IProcessSdk Current => WorldServices.Current.Get<IProcessSdk>(static () => new FromFacades());

    private sealed class FromFacades : IProcessSdk
    {
    }
}
