namespace Quorvel.Bench;

/// <summary>How the camera and the board behave while frames are measured; Paint repaints a tile every frame under a still camera.</summary>
public enum CameraMotion { Still, Paint, Pan, PanAndZoom }
