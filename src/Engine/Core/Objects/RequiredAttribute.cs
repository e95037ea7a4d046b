namespace Skerries.Engine;

/// <summary>
/// Marks a reference a component cannot work without, which content must set: not null, not destroyed, and for a
/// collection not empty and without unset items. <see cref="RequiredReferences"/> lists the ones left unset.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
