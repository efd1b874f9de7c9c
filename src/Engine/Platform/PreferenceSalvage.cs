namespace Engine.Platform;

/// <summary>
/// Decides which texts read out of a damaged preferences file can be trusted. It gets every key and text that could
/// still be read from the damaged body and returns the keys to take over: with a text, it replaces that key of the
/// values recovered from an older generation; with null, the key is dropped from them (so an older value of a group
/// of keys never mixes with newer ones). Keys it does not return keep the older generation's value.
/// </summary>
public delegate IReadOnlyDictionary<string, string?> PreferenceSalvage(IReadOnlyDictionary<string, string> readable);
