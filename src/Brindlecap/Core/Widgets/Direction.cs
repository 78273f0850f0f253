namespace Brindlecap.Core;

/// <summary>A facing: none, right or left.</summary>
public enum Direction { N, R, L }
