/*
 * Satisfies the provider interface with empty methods, so it can stand in a provider list without
 * any effect on the others. It holds no state and never throws, which means AnalyticsService
 * always moves on to the next provider after it.
 */
namespace Pembrik.Common.Analytics;

/// <summary>A provider that ignores everything.</summary>
public sealed class EmptyAnalyticsProvider : IAnalyticsProvider
{
    /// <summary>
    /// The one member that returns something; the text is fixed, so all instances share the same
    /// id.
    /// </summary>
    public string Id => "emptyProvider";

    public void SetGender(string gender)
    {
    }

    /// <summary>
    /// Despite the parameter's name, AnalyticsService passes a year of birth here.
    /// </summary>
    public void SetBirthYear(int age)
    {
    }

    public void LogEvent(string evt)
    {
    }

    public void LogEvent(string evt, string paramKey, string paramValue)
    {
    }

    public void LogEvent(string evt, string paramKey, float paramValue)
    {
    }

    public void LogEvent(string evt, string paramKey, int paramValue)
    {
    }

    /// <summary>
    /// Takes values that fit none of the typed overloads, such as a double or a bool.
    /// </summary>
    public void LogEvent(string evt, string paramKey, object paramValue)
    {
    }

    public void LogEvent(string evt, IReadOnlyDictionary<string, object> parameters)
    {
    }

    public void SetPlayerProperty(string key, string value, bool setOnce)
    {
    }

    public void SetPlayerProperty(string key, int value, bool setOnce)
    {
    }

    public void SetPlayerProperty(string key, float value, bool setOnce)
    {
    }

    public void SetPlayerProperty(string key, bool value, bool setOnce)
    {
    }

    public void LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature)
    {
    }

    public void OnApplicationFocus(bool hasFocus)
    {
    }

    public void OnApplicationPause(bool pauseStatus)
    {
    }
}
