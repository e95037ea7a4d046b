
namespace Skerries.Engine;

/// <summary>Templates: object trees that live outside every scene; their hooks never run.</summary>
public static class Template
{
    /// <summary>Creates the root of a new template; add children with <c>new GameObject(name, parent)</c>.</summary>
    public static GameObject Create(string name) => GameObject.CreateTemplateRoot(name);

    /// <summary>Creates a template root whose transform is of type <typeparamref name="T"/>.</summary>
    public static GameObject Create<T>(string name) where T : Transform => GameObject.CreateTemplateRoot(name, typeof(T));
}
