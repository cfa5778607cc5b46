namespace Game;

/// <summary>Marks a settings field that an editor should show but not let be changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>Marks the first of a run of read-only fields.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BeginReadOnlyGroupAttribute : Attribute;

/// <summary>Marks the end of a run of read-only fields.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EndReadOnlyGroupAttribute : Attribute;
