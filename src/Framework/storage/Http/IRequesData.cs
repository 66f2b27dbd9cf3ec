namespace GameFramework.Net.Http;

/// <summary>Marks the records sent to the account service.</summary>
public interface IRequesData
{
}
