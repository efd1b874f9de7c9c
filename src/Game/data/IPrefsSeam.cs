namespace CatTarvo;

// TODO: replace with the engine's preferences store once it is in; this seam only lets the data code build.
internal interface IPrefsSeam
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void Save();
}
