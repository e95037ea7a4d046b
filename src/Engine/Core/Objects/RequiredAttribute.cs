namespace Skerries.Engine;

/// <summary>
/// Marks a reference a component cannot work without, which content must set: not null, not destroyed, and for a
/// collection not empty and without unset items. An object that becomes active with one unset logs an error, before
/// the component's creation step, naming the object's path, the component and the field; <see cref="RequiredReferences"/> lists them for a check of content.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
