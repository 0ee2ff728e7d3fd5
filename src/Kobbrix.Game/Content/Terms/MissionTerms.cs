using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The mission descriptions and the slot countdown, in every language.</summary>
public static class MissionTerms
{
    /// <summary>Destroy enemies: {0} target, {1} left.</summary>
    public const string ShootTotal = "Destroy {0} enemies ({1} left)";
    /// <summary>Defeat bosses.</summary>
    public const string ShootBoss = "Defeat {0} bosses ({1} left)";
    /// <summary>Defeat mini-bosses.</summary>
    public const string ShootMiniBoss = "Defeat {0} mini-bosses ({1} left)";
    /// <summary>Hit enemies with their own bombs.</summary>
    public const string EnemyBomb = "Hit {0} enemies with their own bombs ({1} left)";
    /// <summary>Clear waves.</summary>
    public const string WaveCleared = "Clear {0} waves ({1} left)";
    /// <summary>Continue runs.</summary>
    public const string Continue = "Continue {0} times ({1} left)";
    /// <summary>Collect bolts.</summary>
    public const string CollectBolts = "Collect {0} bolts ({1} left)";
    /// <summary>Collect coins with the magnet.</summary>
    public const string MagnetCoins = "Collect {0} coins with the magnet ({1} left)";
    /// <summary>Pick up one power-up: {0} target, {1} its name, {2} left.</summary>
    public const string CollectPowerUp = "Pick up the {1} power-up {0} times ({2} left)";
    /// <summary>Health at the timer's end: {0} seconds, {1} percent.</summary>
    public const string HealthTimed = "Have {1}% health or more after {0} s";
    /// <summary>No power-up until the timer's end: {0} seconds.</summary>
    public const string NoPowerUpTimed = "Take no power-up for {0} s";

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        Destroy {0} enemies ({1} left) | Destroy {0} enemies ({1} left) | Détruis {0} ennemis (encore {1}) | Zerstöre {0} Gegner (noch {1}) | Destruye {0} enemigos (faltan {1}) | Distruggi {0} nemici (ne mancano {1}) | Destrua {0} inimigos (faltam {1}) | Hancurkan {0} musuh (sisa {1}) | Musnahkan {0} musuh (tinggal {1}) | 敵を{0}体倒す（残り{1}） | 적 {0}명 처치 ({1} 남음) | 擊毀{0}個敵人（還剩{1}） | 击毁{0}个敌人（还剩{1}）
        Defeat {0} bosses ({1} left) | Defeat {0} bosses ({1} left) | Bats {0} boss (encore {1}) | Besiege {0} Bosse (noch {1}) | Derrota a {0} jefes (faltan {1}) | Sconfiggi {0} boss (ne mancano {1}) | Derrote {0} chefões (faltam {1}) | Kalahkan {0} bos (sisa {1}) | Tewaskan {0} bos (tinggal {1}) | ボスを{0}体倒す（残り{1}） | 보스 {0}명 격파 ({1} 남음) | 擊敗{0}個頭目（還剩{1}） | 击败{0}个头目（还剩{1}）
        Defeat {0} mini-bosses ({1} left) | Defeat {0} mini-bosses ({1} left) | Bats {0} mini-boss (encore {1}) | Besiege {0} Zwischenbosse (noch {1}) | Derrota a {0} minijefes (faltan {1}) | Sconfiggi {0} mini-boss (ne mancano {1}) | Derrote {0} minichefes (faltam {1}) | Kalahkan {0} bos kecil (sisa {1}) | Tewaskan {0} bos kecil (tinggal {1}) | 中ボスを{0}体倒す（残り{1}） | 중간 보스 {0}명 격파 ({1} 남음) | 擊敗{0}個小頭目（還剩{1}） | 击败{0}个小头目（还剩{1}）
        Hit {0} enemies with their own bombs ({1} left) | Hit {0} enemies with their own bombs ({1} left) | Touche {0} ennemis avec leurs propres bombes (encore {1}) | Triff {0} Gegner mit ihren eigenen Bomben (noch {1}) | Golpea a {0} enemigos con sus propias bombas (faltan {1}) | Colpisci {0} nemici con le loro bombe (ne mancano {1}) | Acerte {0} inimigos com as próprias bombas (faltam {1}) | Kenai {0} musuh dengan bom mereka sendiri (sisa {1}) | Kenakan {0} musuh dengan bom mereka sendiri (tinggal {1}) | 敵の爆弾で敵を{0}体攻撃（残り{1}） | 적의 폭탄으로 적 {0}명 맞히기 ({1} 남음) | 用敵人的炸彈命中{0}個敵人（還剩{1}） | 用敌人的炸弹命中{0}个敌人（还剩{1}）
        Clear {0} waves ({1} left) | Clear {0} waves ({1} left) | Termine {0} vagues (encore {1}) | Schaffe {0} Wellen (noch {1}) | Supera {0} oleadas (faltan {1}) | Supera {0} ondate (ne mancano {1}) | Conclua {0} ondas (faltam {1}) | Selesaikan {0} gelombang (sisa {1}) | Selesaikan {0} gelombang (tinggal {1}) | ウェーブを{0}回クリア（残り{1}） | 웨이브 {0}개 클리어 ({1} 남음) | 清除{0}波敵人（還剩{1}） | 清除{0}波敌人（还剩{1}）
        Continue {0} times ({1} left) | Continue {0} times ({1} left) | Continue {0} fois (encore {1}) | Spiele {0}-mal weiter (noch {1}) | Continúa {0} veces (faltan {1}) | Continua {0} volte (ne mancano {1}) | Continue {0} vezes (faltam {1}) | Lanjutkan {0} kali (sisa {1}) | Teruskan {0} kali (tinggal {1}) | {0}回コンティニュー（残り{1}） | {0}번 이어하기 ({1} 남음) | 繼續遊戲{0}次（還剩{1}） | 继续游戏{0}次（还剩{1}）
        Collect {0} bolts ({1} left) | Collect {0} bolts ({1} left) | Ramasse {0} boulons (encore {1}) | Sammle {0} Bolzen (noch {1}) | Recoge {0} tornillos (faltan {1}) | Raccogli {0} bulloni (ne mancano {1}) | Colete {0} parafusos (faltam {1}) | Kumpulkan {0} baut (sisa {1}) | Kumpul {0} bolt (tinggal {1}) | ボルトを{0}個集める（残り{1}） | 볼트 {0}개 모으기 ({1} 남음) | 收集{0}個螺栓（還剩{1}） | 收集{0}个螺栓（还剩{1}）
        Collect {0} coins with the magnet ({1} left) | Collect {0} coins with the magnet ({1} left) | Ramasse {0} pièces avec l'aimant (encore {1}) | Sammle {0} Münzen mit dem Magneten (noch {1}) | Recoge {0} monedas con el imán (faltan {1}) | Raccogli {0} monete con il magnete (ne mancano {1}) | Colete {0} moedas com o ímã (faltam {1}) | Kumpulkan {0} koin dengan magnet (sisa {1}) | Kumpul {0} syiling dengan magnet (tinggal {1}) | マグネットでコインを{0}枚集める（残り{1}） | 자석으로 코인 {0}개 모으기 ({1} 남음) | 用磁鐵收集{0}枚金幣（還剩{1}） | 用磁铁收集{0}枚金币（还剩{1}）
        Pick up the {1} power-up {0} times ({2} left) | Pick up the {1} power-up {0} times ({2} left) | Prends le bonus {1} {0} fois (encore {2}) | Nimm das Power-up {1} {0}-mal auf (noch {2}) | Recoge la mejora {1} {0} veces (faltan {2}) | Raccogli il potenziamento {1} {0} volte (ne mancano {2}) | Pegue o poder {1} {0} vezes (faltam {2}) | Ambil power-up {1} {0} kali (sisa {2}) | Ambil kuasa {1} {0} kali (tinggal {2}) | パワーアップ「{1}」を{0}回取る（残り{2}） | 파워업 '{1}' {0}번 획득 ({2} 남음) | 拾取{0}次「{1}」強化（還剩{2}） | 拾取{0}次“{1}”强化（还剩{2}）
        Have {1}% health or more after {0} s | Have {1}% health or more after {0} s | Garde au moins {1} % de vie après {0} s | Habe nach {0} s noch {1} % Leben | Ten al menos un {1} % de vida a los {0} s | Abbi almeno il {1}% di vita dopo {0} s | Tenha pelo menos {1}% de vida após {0} s | Sisakan minimal {1}% nyawa setelah {0} detik | Kekalkan sekurang-kurangnya {1}% nyawa selepas {0} saat | {0}秒後に体力{1}%以上 | {0}초 뒤 체력 {1}% 이상 유지 | {0}秒後生命值不低於{1}% | {0}秒后生命值不低于{1}%
        Take no power-up for {0} s | Take no power-up for {0} s | Ne prends aucun bonus pendant {0} s | Nimm {0} s lang kein Power-up | No recojas mejoras durante {0} s | Non raccogliere potenziamenti per {0} s | Não pegue poderes por {0} s | Jangan ambil power-up selama {0} detik | Jangan ambil kuasa selama {0} saat | {0}秒間パワーアップを取らない | {0}초 동안 파워업 획득 금지 | {0}秒內不拾取強化 | {0}秒内不拾取强化
        New Mission in {0} | New Mission in {0} | Nouvelle mission dans {0} | Neue Mission in {0} | Nueva misión en {0} | Nuova missione tra {0} | Nova missão em {0} | Misi baru dalam {0} | Misi baharu dalam {0} | 次のミッションまで {0} | 새 미션까지 {0} | 新任務倒數 {0} | 新任务倒计时 {0}
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
