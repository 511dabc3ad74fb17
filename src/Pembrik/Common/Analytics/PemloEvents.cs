namespace Pembrik.Common.Analytics;

/// <summary>Event and parameter names for progression, economy and ads.</summary>
public static class PemloEvents
{
    public const string LEVEL_UP = "level_up";
    public const string NEW_LEVEL = "newLevel";
    public const string CURRENCY_CHANGED = "currency_changed";
    public const string ROUND_CURR_GAINED = "round_currencies_gained";
    public const string EXP = "exp";
    public const string GOLD = "gold";
    public const string QUEST_CURR_GAINED = "quest_currencies_gained";
    public const string QUEST_COMPLETED = "quest_completed";
    public const string QUEST_ID = "quest_id";
    public const string GOLD_REVIVE_CONSUMED = "gold_revive_used";
    public const string FREE = "free";
    public const string AD = "ad";
    public const string FREE_REVIVE_CONSUMED = "free_revive_used";
    public const string AD_REVIVE_CONSUMED = "ad_revive_used";
    public const string ROUND_GOLD_REVIVE_COUNT = "round_gold_revive_count";
    public const string ROUND_GOLD_REVIVE_PRICE = "round_gold_revive_price";
    public const string ROUND_ALL_REVIVE_COUNT = "round_revive_count";
    public const string COUNT = "count";
    public const string REWARDED_AD_REQUEST = "rewarded_ad_request";
    public const string INTERSTITIAL_AD_REQUEST = "interstitial_ad_request";
    public const string AD_PLACEMENT = "placement";
    public const string QUEST_DOUBLE_REWARDS = "quest_double_rewards";
    public const string ROUND_DOUBLE_REWARDS = "round_double_rewards";
    public const string SHOP_ITEM_BUY_REQUEST = "buy_shopitem_request";
    public const string SHOP_ITEM_NAME = "shopitem_name";
    public const string SHOP_ITEM_PURCHASE_SUCCESFULL = "shopitem_purchase_succesfull";
    public const string SHOP_ITEM_PURCHASE_FAILED = "shopitem_purchase_failed";
    public const string SKIN_UNLOCKED = "skin_unlocked";
    public const string SKIN_ID = "skin_id";
    public const string SKIN_EQUIPPED = "skin_equipped";
    public const string BIOME_UNLOCKED = "biome_unlocked";
    public const string BIOME_EQUIPPED = "biome_equipped";
    public const string BIOME_ID = "biome_id";
}
