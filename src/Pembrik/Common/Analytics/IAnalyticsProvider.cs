namespace Pembrik.Common.Analytics;

/// <summary>One analytics back end that the facade fans its calls out to.</summary>
public interface IAnalyticsProvider
{
    string Id { get; }

    void SetGender(string gender);

    void SetBirthYear(int age);

    void LogEvent(string evt);

    void LogEvent(string evt, string paramKey, string paramValue);

    void LogEvent(string evt, string paramKey, float paramValue);

    void LogEvent(string evt, string paramKey, int paramValue);

    void LogEvent(string evt, IReadOnlyDictionary<string, object> parameters);

    void SetPlayerProperty(string key, string value, bool setOnce);

    void SetPlayerProperty(string key, int value, bool setOnce);

    void SetPlayerProperty(string key, float value, bool setOnce);

    void SetPlayerProperty(string key, bool value, bool setOnce);

    void LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature);

    void OnApplicationFocus(bool hasFocus);

    void OnApplicationPause(bool pauseStatus);
}
