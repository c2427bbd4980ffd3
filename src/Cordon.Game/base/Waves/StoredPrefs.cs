/*
 * Adds to or subtracts from an integer in the current world's settings store; a key that isn't
 * stored is left absent, not created.
 */
namespace Cordon.Game;

/// <summary>Changes a stored integer, if there is one.</summary>
public static class StoredPrefs
{
    public static void AddInt(string key, int numberToAdd)
    {
        SettingsStore store = World.Current.Store;
        if (store.Has(key))
        {
            store.SetInt(key, store.GetInt(key) + numberToAdd);
        }
    }

    public static void SubstractInt(string key, int numberToSubstract) => AddInt(key, -numberToSubstract);
}
