namespace Pinwick.Content;

/// <summary>A level file that cannot be built; the message names the file and the entry.</summary>
public sealed class LevelFormatException(string message) : Exception(message);
