namespace Engine;

/// <summary>A texture that shows what the camera which targets it sees in this frame.</summary>
public sealed class RenderTexture(int width, int height) : Texture([], width, height, 1);
