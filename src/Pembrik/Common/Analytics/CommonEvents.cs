/*
 * Keeps event names in one place so that callers do not spell them out by hand. The values are
 * what a report would carry, so changing one starts a new event name, while renaming a constant
 * affects only the code. As constants they are copied into any assembly that uses them, which must
 * be rebuilt to see a changed value.
 */
namespace Pembrik.Common.Analytics;

/// <summary>The framework's vocabulary of application-level event names.</summary>
public static class CommonEvents
{
    /// <summary>
    /// An ordinary, non-empty string: a check for null or empty does not catch it.
    /// </summary>
    public const string NONE = "none";
    public const string SCREEN_MAIN_MENU = "screen_main_menu";
    public const string SCREEN_OPTIONS = "screen_options";
    public const string SCREEN_ACHIEVEMENTS = "screen_achievements";
    public const string SCREEN_PAUSE = "screen_pause";
    public const string BUTTON_CREDITS = "button_credits";
    public const string BUTTON_HAND = "button_hand";
    public const string GAME_QUIT = "game_quit";
    public const string GAME_RESTART = "game_restart";
    public const string GAME_ACHIEVEMENTS = "game_achievements";
    public const string APP_LAUNCH = "app_launch";
    public const string APP_END = "app_end";
    public const string APP_CRASH = "app_crash";
    public const string BUTTON_MORE_GAMES = "button_more_games";
    /// <summary>
    /// A different event from RATE_US_BUTTON below, despite the similar names; the two values are
    /// not interchangeable.
    /// </summary>
    public const string BUTTON_RATE_APP = "button_rate_app";
    public const string RATE_US_BUTTON = "rate_us_button";
    public const string INAPP_TRANSACTION = "inapp_transaction";
    public const string INAPP_ITEM = "inapp_item";
    public const string INAPP_FAILED = "inapp_failed";
    public const string INAPP_RESTORE_FAILED = "inapp_restore_failed";
    public const string INAPP_RESTORE_SUCCESS = "inapp_restore_success";
    public const string START_ANALYTICS = "start_analytics";
    public const string USER_DEVICE = "user_device";
    public const string AD_PROVIDER_ERROR = "ad_provider_error";
    public const string AD_CONFIGURATION_ERROR = "ad_configuration_error";
    public const string NO_MORE_ADS = "no_more_ads";
    public const string REWARDED_VIDEOS_TIMEOUT = "rewarded_videos_timeout";
    public const string REWARDED_VIDEOS_COMPLETED = "rewarded_videos_completed";
    public const string OS_VERSION = "os_version";
    public const string FPS = "fps";
    public const string DEVICE_SPECS = "device_specs";
    public const string BOOT_STARTED = "boot_started";
    public const string BOOT_DONE = "boot_done";
    public const string ASSETBUNDLE_DOWNLOADED = "assetbundle_downloaded";
    public const string ASSETBUNDLE_ERROR = "assetbundle_error";
    /// <summary>
    /// The capital letters are part of the value, unlike in the other names, and matter wherever
    /// names are compared by case.
    /// </summary>
    public const string IOS_VERSION = "iOS_version";
    /// <summary>
    /// This value and the two after it contain 'app', which the constants' names leave out.
    /// </summary>
    public const string ON_QUIT = "on_app_quit";
    public const string ON_PAUSE = "on_app_pause";
    public const string ON_FOCUS = "on_app_focus";
}
