using Raylib_cs;
using Vellmire.Engine.Rendering;

namespace Vellmire.Raylib;

/// <summary>One camera's draws taken out of the engine: the view, its clip planes and background, fog, lights and draws.</summary>
internal sealed record CapturedView(Camera3D View, float Near, float Far, Color Background, RenderSettings? Settings, Light[] Lights, CapturedDraw[] Draws);
