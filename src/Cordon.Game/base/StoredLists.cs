using System.Globalization;

namespace Cordon.Game;

/// <summary>Lists of integers kept in the settings store as one comma-joined string.</summary>
public static class StoredLists
{
    /// <summary>Empty when the key is absent. A part that is no integer is logged and skipped.</summary>
    public static List<int> GetIntList(this SettingsStore store, string key)
    {
        var numbers = new List<int>();
        if (!store.Has(key))
            return numbers;

        foreach (var part in store.GetString(key).Split(','))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                numbers.Add(number);
            else
                Log.Info("Not a valid int");
        }
        return numbers;
    }

    public static void SetIntList(this SettingsStore store, string key, IEnumerable<int> numbers) =>
        store.SetString(key, string.Join(',', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture))));
}
