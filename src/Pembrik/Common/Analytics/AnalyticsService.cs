/*
 * Gives callers one object to report to, whatever number of providers is bound. Each public method
 * wraps its arguments in a lambda and ForEach runs it on the providers one after another, on the
 * caller's thread. With an empty list every call does nothing. Only gender and birth year are
 * filtered first; other values go through unchanged.
 */
namespace Pembrik.Common.Analytics;

/// <summary>
/// Reports an event once and hands it to every bound provider, in binding order. It catches nothing:
/// a failing provider stops the fan-out and the caller sees the failure.
/// </summary>
public sealed class AnalyticsService(IReadOnlyList<IAnalyticsProvider> providers)
{
    private const int FirstPlausibleBirthYear = 1900;

    private readonly IReadOnlyList<IAnalyticsProvider> _providers = providers;

    public void SetGender(string gender)
    {
        // Null or empty means unknown, and the providers are not told.
        if (string.IsNullOrEmpty(gender))
        {
            return;
        }
        ForEach(p => p.SetGender(gender));
    }

    public void SetBirthYear(int birthYear)
    {
        // Drops values such as an unset 0: 1899 is ignored, 1900 is passed on.
        if (birthYear < FirstPlausibleBirthYear)
        {
            return;
        }
        ForEach(p => p.SetBirthYear(birthYear));
    }

    public void LogEvent(string evt) => ForEach(p => p.LogEvent(evt));

    public void LogEvent(string evt, string paramKey, string paramValue) => ForEach(p => p.LogEvent(evt, paramKey, paramValue));

    /// <summary>
    /// The overloads stay separate so that a number reaches the provider's method for its own type
    /// and not as text.
    /// </summary>
    public void LogEvent(string evt, string paramKey, float paramValue) => ForEach(p => p.LogEvent(evt, paramKey, paramValue));

    public void LogEvent(string evt, string paramKey, int paramValue) => ForEach(p => p.LogEvent(evt, paramKey, paramValue));

    public void LogEvent(string evt, IReadOnlyDictionary<string, object> parameters) => ForEach(p => p.LogEvent(evt, parameters));

    public void LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature) =>
        ForEach(p => p.LogInAppPurchase(evt, transId, productId, price, currancyCode, receipt, signature));

    /// <summary>
    /// The providers call this a player property; the setOnce flag is handed on for them to apply.
    /// </summary>
    public void SetPlayerParameter(string key, string value, bool setOnce) => ForEach(p => p.SetPlayerProperty(key, value, setOnce));

    public void SetPlayerParameter(string key, int value, bool setOnce) => ForEach(p => p.SetPlayerProperty(key, value, setOnce));

    public void SetPlayerParameter(string key, float value, bool setOnce) => ForEach(p => p.SetPlayerProperty(key, value, setOnce));

    public void SetPlayerParameter(string key, bool value, bool setOnce) => ForEach(p => p.SetPlayerProperty(key, value, setOnce));

    public void OnApplicationFocus(bool hasFocus) => ForEach(p => p.OnApplicationFocus(hasFocus));

    public void OnApplicationPause(bool pauseStatus) => ForEach(p => p.OnApplicationPause(pauseStatus));

    /// <summary>
    /// Since a failure leaves the loop, providers earlier in the list have already received the
    /// event when the caller sees the exception, and a retry would report it to them twice.
    /// </summary>
    private void ForEach(Action<IAnalyticsProvider> call)
    {
        for (var i = 0; i < _providers.Count; i++)
        {
            call(_providers[i]);
        }
    }
}
