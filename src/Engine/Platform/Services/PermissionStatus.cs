/*
 * RequestPending is zero, the default; PermissionRequest.Answer sets Allowed or Denied.
 */
namespace Engine.Platform.Services;

public enum PermissionStatus { RequestPending, Allowed, Denied }
