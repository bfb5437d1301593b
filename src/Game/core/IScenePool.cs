/// <summary>Where a pooled object goes back to.</summary>
public interface IScenePool
{
    void ReturnObject(ScenePoolObject pooledObj);
}
