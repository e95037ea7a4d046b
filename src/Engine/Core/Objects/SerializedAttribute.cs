namespace Skerries.Engine;

/// <summary>Marks a non-public field as a serialized setting: clones copy it like a public field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;

/// <summary>Marks a public field that clones must not copy (it gets the constructor's default).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedSettingAttribute : Attribute;
