/*
 * Turns each store callback into a game event: the public instance methods pass their text
 * unchanged to one private helper, which stores it and dispatches it under that callback's own
 * event id. The two flags are static and so outlive any one component; IStoreDestroy is what
 * returns them to false.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// Receives a phone store's purchase callbacks by name and raises them as events. Its own store calls do
/// nothing here: this runtime's purchases go through the bridge.
/// </summary>
public sealed class NetIosChanal : Component
{
    public static bool ApplePayInit { get; set; }

    public static bool GetAppleProducts { get; set; }

    public void IStoreReqProductListSucc(string str)
    {
        // Set before the event goes out, so a listener that checks the flag while handling the
        // product list already finds it true.
        GetAppleProducts = true;
        Raise(NetEventType.IStoreReqProductListSucc, str);
    }

    public void IStoreProductIdRet(string str) => Raise(NetEventType.IStoreProductIdRet, str);

    public void IStoreReqProductSucc(string str) => Raise(NetEventType.IStoreReqProductSucc, str);

    public void IStoreHandleLostOrder(string str) => Raise(NetEventType.IStoreHandleLostOrder, str);

    public void IStoreReqProductFailed(string str) => Raise(NetEventType.IStoreReqProductFailed, str);

    public static void IStoreDestroy()
    {
        ApplePayInit = false;
        GetAppleProducts = false;
    }

    public static void InitIStorePay() { }

    public static void CheckIStoreHasLostOrders() { }

    public static void FinishIStoreTransaction(string id) { }

    public static void RequestIStoreProducts(string appData) { }

    public static void IStoreBuyProduct(string productIdentifer) { }

    public static int GetIStorePaymentCount() => 0;

    private static void Raise(NetEventType id, string str)
    {
        // Stored before the dispatch, so during the event the shared message already holds this
        // callback's text.
        NetEngineTools.Msg = str;
        NetEventDispatcher.Dispatch<object?>(id, str);
    }
}
