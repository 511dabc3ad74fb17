
namespace Pembrik.Content.Csv;

/// <summary>What a spreadsheet import fills: one asset, many, or newly created ones.</summary>
public enum TargetType
{
    One = 0,
    Many = 1,
    CreateAssets = 2,
}

/// <summary>How a sheet lays out the data of its target property.</summary>
public enum ConfigPropertyType
{
    VerticalList = 0,
    HorizontalList = 1,
    VerticalProperty = 2,
    HorizontalProperty = 3,
    HorizontalPropertyToAsset = 4,
    CreateObjectsListFromHorizontalList = 5,
    CreateAssetsFromHorizontalList = 6,
}

/// <summary>How spreadsheet exports (files named "export_" + workbook + ".csv") are imported into configuration assets.</summary>
public sealed class CsvImporterSettings : ConfigAsset
{
    public TargetType targetType;
    public ConfigAsset? target;
    public string targetsPath = "";
    public string idColumnName = "";
    public string configAssetType = "";
    public string createdAssetsName = "";
    public List<Entry> entries = new();

    /// <summary>The entry whose workbook the exported file comes from, or none.</summary>
    public Entry? EntryFor(string filePath) => entries.Find(entry => entry.IsMatch(filePath));

    /// <summary>One imported sheet.</summary>
    public sealed class Entry
    {
        public const string ExportPrefix = "export_";
        public const string ExportExtension = ".csv";

        public string xlsFileName = "";
        public string sheetName = "";
        public ConfigPropertyType propertyType;
        public string propertyName = "";
        public string propertyRelative = "";
        public bool ignoreMissingProperties;

        /// <summary>Whether the file's name, in any folder, is exactly this workbook's export name (letter case included).</summary>
        public bool IsMatch(string filePath)
        {
            var slash = filePath.LastIndexOfAny(['/', '\\']);
            var fileName = slash < 0 ? filePath : filePath[(slash + 1)..];
            return string.Equals(fileName, ExportPrefix + xlsFileName + ExportExtension, StringComparison.Ordinal);
        }
    }
}
