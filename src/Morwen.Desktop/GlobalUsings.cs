// The GL binding has types of the same names; in this project they always mean the engine's.
global using Shader = Morwen.Engine.Rendering.Shader;
global using Texture = Morwen.Engine.Rendering.Texture;
