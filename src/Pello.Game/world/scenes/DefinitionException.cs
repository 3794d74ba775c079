namespace Pello;

/// <summary>An authored definition that cannot be read: which file, which record and what is wrong with it.</summary>
public sealed class DefinitionException(string message) : Exception(message);
