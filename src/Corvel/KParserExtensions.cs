/// <summary>Reads separated text lines into dictionaries.</summary>
public static class KParserExtensions
{
    /// <summary>Splits <paramref name="str"/> at every separator (empty parts count) and adds part <paramref name="id"/> as the key of part <paramref name="column"/>.</summary>
    public static void PopulateCSV(this Dictionary<string, string> dictionary, string str, int column, int id = 0, char separator = ',')
    {
        string[] parts = str.Split(separator);
        string key = parts[id];
        string value = parts[column];
        dictionary.Add(key, value);
    }
}
