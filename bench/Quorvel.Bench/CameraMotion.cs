namespace Quorvel.Bench;

/// <summary>How the camera behaves while frames are measured.</summary>
public enum CameraMotion { Still, Pan, PanAndZoom }
