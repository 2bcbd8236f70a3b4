namespace Quirra.Model.Save.Nrbf;

/// <summary>An object that has its id and waits in the writer's queue to be written.</summary>
internal readonly record struct PendingObject(PendingKind Kind, int Id, object Target);
