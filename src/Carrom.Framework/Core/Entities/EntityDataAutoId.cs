namespace Carrom.Framework.Core.Entities;

/// <summary>Entity data with a generated id.</summary>
public class EntityDataAutoId(int typeId) : EntityData(typeId);
