namespace Skerries.Engine.Desktop;

/// <summary>The OpenGL blend enums raylib's custom blend modes take, which Raylib-cs does not name.</summary>
internal static class GlConstants
{
    public const int One = 1;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int FuncAdd = 0x8006;
}
